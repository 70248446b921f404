/*
 * Feeds XML dictionaries through a LocalizationComponent whose parser is XmlLocalizationHelper,
 * and checks what is stored and what is refused. The constructor sets the component to
 * ChineseSimplified, and every test calls ParseData on it and judges by the return value or by key
 * lookups. xUnit builds a new instance for each test case, so entries from one document cannot
 * reach another.
 */
using Engine.Core;
using Engine.Hosting;
using Framework.Localization;
using GameSpace;

namespace Shell.Tests.Assets;

public sealed class XmlLocalizationHelperTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the first
    /// GameObject is made.
    /// </summary>
    private readonly EngineHost _host = new();
    private readonly LocalizationComponent _localization;

    public XmlLocalizationHelperTests()
    {
        _localization = new GameObject("Framework").AddComponent<LocalizationComponent>();
        _localization.Language = Language.ChineseSimplified;
        _localization.DictionaryParser = new XmlLocalizationHelper();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Only_the_current_language_is_read()
    {
        const string xml = """
            <?xml version="1.0" encoding="utf-8"?>
            <Dictionaries>
              <Dictionary Language="English"><String Key="Game.QuitGame" Value="Quit?" /></Dictionary>
              <Dictionary Language="ChineseSimplified">
                <String Key="Game.QuitGame" Value="退出游戏？" />
                <Other Key="x" />
                <String Key="NativeDialog.ConfirmText" Value="确定" />
              </Dictionary>
              <Notes />
            </Dictionaries>
            """;
        Assert.True(_localization.ParseData(xml));
        Assert.Equal("退出游戏？", _localization.GetRawString("Game.QuitGame"));
        Assert.Equal("确定", _localization.GetRawString("NativeDialog.ConfirmText"));
        // Two entries, not three: the English string, the Other element and the Notes element add
        // nothing and do not fail the parse.
        Assert.Equal(2, _localization.DictionaryCount);
    }

    [Fact]
    public void Other_languages_only_add_nothing_and_succeed() =>
        Assert.True(_localization.ParseData("<Dictionaries><Dictionary Language=\"English\"><String Key=\"a\" Value=\"b\" /></Dictionary></Dictionaries>"));

    /// <summary>
    /// The first text says why the row is bad and becomes the assertion message. Faulty String
    /// elements sit under the current language, since the parser does not read those of another
    /// one.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "missing value", "<Dictionaries><Dictionary Language=\"ChineseSimplified\"><String Key=\"a\" /></Dictionary></Dictionaries>" },
        { "empty key", "<Dictionaries><Dictionary Language=\"ChineseSimplified\"><String Key=\"\" Value=\"1\" /></Dictionary></Dictionaries>" },
        { "wrong root", "<Strings />" },
        { "malformed", "<Dictionaries><Dictionary" },
        { "dtd with entity expansion", "<!DOCTYPE d [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">]><Dictionaries><Dictionary Language=\"ChineseSimplified\"><String Key=\"k\" Value=\"&b;\" /></Dictionary></Dictionaries>" },
        { "external entity", "<!DOCTYPE d [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><Dictionaries><Dictionary Language=\"ChineseSimplified\"><String Key=\"k\" Value=\"&x;\" /></Dictionary></Dictionaries>" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Bad_or_hostile_documents_answer_false(string why, string xml)
    {
        Assert.False(_localization.ParseData(xml), why);
        // Both rows with a DTD use the key "k", so for them this shows that no entry was stored.
        Assert.False(_localization.HasRawString("k"));
    }

    [Fact]
    public void Oversized_document_is_refused()
    {
        // The padding alone is as long as the limit, so the tags push the document over it. An
        // English dictionary otherwise succeeds, which leaves the length as the cause of the
        // refusal.
        var huge = "<Dictionaries><Dictionary Language=\"English\">" + new string(' ', (int)XmlLocalizationHelper.MaxDocumentCharacters) + "</Dictionary></Dictionaries>";
        Assert.False(_localization.ParseData(huge));
    }
}
