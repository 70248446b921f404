using System.Security.Cryptography;
using System.Text;
using GameSpace;
using ResourceBuilder;

namespace Shell.Tests.Lua;

/// <summary>
/// A content folder holding the five start scripts and one module as script resources (".lua.bytes"), and the
/// installed form of its resource build for a client's read-only folder. The start scripts record the order
/// they run in; <c>GameLoader.EnterHome</c> records its calls.
/// </summary>
internal sealed class LuaScriptContent : IDisposable
{
    public static readonly string[] StartScripts = ["Init/GameConst.lua", "Init/GameLoader.lua", "Init/BaseClass.lua", "Init/GEvent.lua", "Init/InnerEvent.lua"];
    public static readonly string[] RunOrder = ["Init/GameConst.lua", "Init/BaseClass.lua", "Init/GEvent.lua", "Init/InnerEvent.lua", "Init/GameLoader.lua"];
    public const string Module = "Game/Util.lua";

    private readonly ECDsa _signer = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public LuaScriptContent()
    {
        Root = Directory.CreateTempSubdirectory("lua-content-").FullName;
        Write("Init/GameConst.lua", "Ran = { 'GameConst' }\nGameConst = { Version = 3 }\nreturn GameConst");
        Write("Init/BaseClass.lua", "Ran[#Ran + 1] = 'BaseClass'");
        Write("Init/GEvent.lua", "Ran[#Ran + 1] = 'GEvent'");
        Write("Init/InnerEvent.lua", "Ran[#Ran + 1] = 'InnerEvent'");
        Write("Init/GameLoader.lua", """
            Ran[#Ran + 1] = 'GameLoader'
            GameLoader = { Entered = 0 }
            function GameLoader.EnterHome(a, b) GameLoader.Entered = GameLoader.Entered + 1; GameLoader.Args = tostring(a) .. ',' .. tostring(b) end
            """);
        Write(Module, "return { Twice = function(x) return 2 * x end }");
        File.WriteAllText(Path.Combine(Content, ContentBuilder.RulesFileName),
            """{ "rules": [ { "path": "Assets/GameMain/Res/LuaBundle", "groups": ["Base"] } ] }""");
        ContentBuilder.Build(new BuildOptions
        {
            ContentFolder = Content,
            OutputFolder = Path.Combine(Root, "server"),
            SigningKeyPem = _signer.ExportPkcs8PrivateKeyPem(),
            PackageFolder = Shipped,
        });
    }

    public string Root { get; }

    public string Content => Path.Combine(Root, "content");

    /// <summary>The installed resources, as shipped in a client's read-only folder.</summary>
    public string Shipped => Path.Combine(Root, "shipped");

    public string ReadWrite => Path.Combine(Root, "rw");

    public string ManifestPublicKey => _signer.ExportSubjectPublicKeyInfoPem();

    /// <summary>The resource path of a script as callers pass it (without ".bytes").</summary>
    public static string AssetPath(string script) => LuaComponent.ScriptRoot + script;

    /// <summary>Writes a script resource in UTF-8 with a byte-order mark, as text editors save them.</summary>
    public void Write(string script, string text)
    {
        var path = Path.Combine(Content, AssetPath(script) + LuaComponent.LuaAssetExtInBundle);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, Encoding.UTF8);
    }

    public void Dispose()
    {
        _signer.Dispose();
        Directory.Delete(Root, recursive: true);
    }
}
