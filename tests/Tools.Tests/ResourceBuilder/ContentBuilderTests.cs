/*
 * Builds small content folders with ContentBuilder and checks what lands in the output folder.
 * WriteSample lays down the rules and five assets, Build runs the builder with the same folders
 * and key each time, and ReadList opens the resulting version list while checking it against the
 * record. Builds within one test share the output folder, which is how a second build can keep
 * what the first one made.
 */
using System.Security.Cryptography;
using System.Text;
using Framework.Resource;
using ResourceBuilder;

namespace Tools.Tests.ResourceBuilder;

public sealed class ContentBuilderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("builder-test-").FullName;
    /// <summary>
    /// One key serves the whole test: Build signs with it and ReadList hands it to the reader of
    /// the list.
    /// </summary>
    private readonly ECDsa _key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public void Dispose()
    {
        _key.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private string Content => Path.Combine(_root, "content");

    private void Write(string name, string text)
    {
        var path = Path.Combine(Content, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Encoding.UTF8 puts a byte order mark in front of the text, so the builder meets one in
        // the rules and the assets.
        File.WriteAllText(path, text, Encoding.UTF8);
    }

    private BuildResult Build() => ContentBuilder.Build(new BuildOptions
    {
        ContentFolder = Content,
        OutputFolder = Path.Combine(_root, "out"),
        SigningKeyPem = _key.ExportPkcs8PrivateKeyPem(),
    });

    /// <summary>
    /// Finds the list by the hash in the record, which is part of its file name, and checks length
    /// and CRC twice: on the compressed bytes as stored, then on the decompressed list. A test that
    /// calls it therefore also proves that record and list agree.
    /// </summary>
    private VersionListManifest ReadList(BuildResult result)
    {
        var zip = File.ReadAllBytes(Path.Combine(result.PlatformFolder, VersionListFile.RemoteFileName(result.Record.VersionListHashCode)));
        Assert.Equal(result.Record.VersionListZipLength, zip.Length);
        Assert.Equal(result.Record.VersionListZipHashCode, ResourceHash.Crc32(zip));
        var list = ResourceCompression.Decompress(zip);
        Assert.Equal(result.Record.VersionListLength, list.Length);
        Assert.Equal(result.Record.VersionListHashCode, ResourceHash.Crc32(list));
        return VersionListFile.Read(list, _key);
    }

    private void WriteSample()
    {
        // UI gets the group Base, Lua is packed one file to a resource, and Texture has no rule
        // and so shows the default.
        Write(ContentBuilder.RulesFileName, """{ "rules": [ { "path": "Assets/GameMain/Res/UI", "groups": ["Base"] }, { "path": "Assets/GameMain/Res/Lua", "pack": "file" } ] }""");
        // The sprite value is the path of another asset; this is what makes the forms depend on
        // the texture folder.
        Write("Assets/GameMain/Res/UI/Forms/Login.tpl", """{ "sprite": "Assets/GameMain/Res/Texture/Bg.json" }""");
        Write("Assets/GameMain/Res/UI/Forms/Shop.tpl", """{ "name": "Shop" }""");
        Write("Assets/GameMain/Res/Texture/Bg.json", """{ "w": 2 }""");
        Write("Assets/GameMain/Res/Lua/A.lua.bytes", "return 1");
        Write("Assets/GameMain/Res/Lua/B.lua.bytes", "return 2");
    }

    [Fact]
    public void Build_writes_signed_list_matching_the_record_with_groups_and_dependencies()
    {
        WriteSample();
        var result = Build();
        var list = ReadList(result);

        Assert.Equal(1, result.Record.InternalResourceVersion);
        // Five assets give four resources: each Lua file alone, and one for each folder that holds
        // files, so ui/forms and not ui. Names are in lower case, and the order is part of the
        // check.
        Assert.Equal(["assets/gamemain/res/lua/a.lua.bytes", "assets/gamemain/res/lua/b.lua.bytes", "assets/gamemain/res/texture", "assets/gamemain/res/ui/forms"],
            list.Resources.Select(r => r.Name));
        var forms = list.Resources.Single(r => r.Name == "assets/gamemain/res/ui/forms");
        Assert.Equal(["Base"], forms.Groups);
        Assert.Equal(["assets/gamemain/res/texture"], forms.Dependencies);
        Assert.Equal(2, forms.Assets.Count);
        var file = File.ReadAllBytes(Path.Combine(result.PlatformFolder, forms.FileName));
        // The hash covers the file as stored, still compressed; the pack inside can be read only
        // after decompression.
        Assert.Equal(forms.Sha256, ResourceHash.Sha256(file));
        Assert.Equal(2, ResourcePack.Read(ResourceCompression.Decompress(file)).Count);
        Assert.True(File.Exists(Path.Combine(result.PlatformFolder, ServerVersionRecord.FileName)));
    }

    [Fact]
    public void Rebuild_keeps_unchanged_resources_and_raises_the_version_only_on_change()
    {
        WriteSample();
        var first = ReadList(Build());
        var same = Build();
        // Nothing changed, so the version stays 1 and no resource is rebuilt.
        Assert.Equal((1, 0), (same.Record.InternalResourceVersion, same.RebuiltCount));

        Write("Assets/GameMain/Res/Lua/B.lua.bytes", "return 3");
        var changed = Build();
        var second = ReadList(changed);
        // One changed script raises the version from 1 to 2 and rebuilds one resource.
        Assert.Equal((2, 1), (changed.Record.InternalResourceVersion, changed.RebuiltCount));
        // Leaves out the changed script; the other three must keep their file name and hash.
        Assert.Equal(first.Resources.Where(r => !r.Name.EndsWith("b.lua.bytes", StringComparison.Ordinal)), second.Resources.Where(r => !r.Name.EndsWith("b.lua.bytes", StringComparison.Ordinal)), new ResourceEquality());
    }

    /// <summary>
    /// Compares only what identifies the stored file. Hashing the file name alone is enough, since
    /// equal items have equal file names.
    /// </summary>
    private sealed class ResourceEquality : IEqualityComparer<ResourceInfo>
    {
        public bool Equals(ResourceInfo? x, ResourceInfo? y) => x!.FileName == y!.FileName && x.Sha256 == y.Sha256;
        public int GetHashCode(ResourceInfo obj) => obj.FileName.GetHashCode(StringComparison.Ordinal);
    }

    /// <summary>
    /// Each case spoils one file on top of the valid sample: JSON cut short, text under a .png
    /// name, unclosed XML, and a pack mode that does not exist. The last one overwrites the
    /// sample's own rules.
    /// </summary>
    [Theory]
    [InlineData("Assets/GameMain/Res/UI/Forms/Bad.tpl", "{ \"name\": ", "invalid JSON")]
    [InlineData("Assets/GameMain/Res/UI/Bad.png", "not a png", "not a PNG")]
    [InlineData("Assets/GameMain/Res/Localization/Bad.xml", "<Dictionaries><Dictionary>", "invalid XML")]
    [InlineData(ContentBuilder.RulesFileName, """{ "rules": [ { "path": "A", "pack": "zip" } ] }""", "unknown pack mode")]
    public void Broken_file_is_named_with_the_reason(string name, string text, string reason)
    {
        WriteSample();
        Write(name, text);
        var error = Assert.Throws<AssetBuildException>(Build);
        // Comparing the end lets File carry the folder in front of the name.
        Assert.EndsWith(name, error.File);
        Assert.Contains(reason, error.Reason);
    }
}
