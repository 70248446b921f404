/*
 * Gives the resource tests real content to load or download: five assets and a rules file, written
 * under a fresh temporary root by the constructor. Build then packs and signs that tree, and may
 * be called again with another version or signer, or after Write has changed an asset. The key
 * pair is shared by both sides: builds sign with Signer, managers check with Verifier.
 */
using System.Security.Cryptography;
using System.Text;
using ResourceBuilder;

namespace Framework.Tests.Resource;

/// <summary>A small content tree built into a server folder and a shipped folder, in a temporary directory.</summary>
internal sealed class ContentFixture : IDisposable
{
    public const string Form = "Assets/GameMain/Res/UI/Forms/Login.json";
    public const string Atlas = "Assets/GameMain/Res/UI/Atlas/Main.png";
    public const string Script = "Assets/GameMain/Res/Lua/Main.lua.bytes";
    public const string Util = "Assets/GameMain/Res/Lua/Util.lua.bytes";
    public const string Big = "Assets/GameMain/Res/Sounds/Big.bin";

    public ContentFixture()
    {
        Root = Directory.CreateTempSubdirectory("res-test-").FullName;
        Signer = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        Verifier = ECDsa.Create();
        // Holds the public half only, so it can check a list but not sign one.
        Verifier.ImportFromPem(Signer.ExportSubjectPublicKeyInfoPem());
        Write(Form, $$"""{ "name": "Login", "components": [ { "type": "Image", "sprite": "{{Atlas}}" } ] }""");
        WriteBytes(Atlas, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3]);
        Write(Script, "print('hello')");
        Write(Util, "return {}");
        var big = new byte[600_000];
        // The fixed seed gives the same noise on each run, and noise does not compress, so its
        // packed size stays near 600,000 bytes.
        new Random(7).NextBytes(big);
        WriteBytes(Big, big);
        // Sounds has no rule and so falls outside the Base group, which holds the other three of
        // the four resources.
        Write(ContentBuilder.RulesFileName, """{ "rules": [ { "path": "Assets/GameMain/Res/UI", "groups": ["Base"] }, { "path": "Assets/GameMain/Res/Lua", "groups": ["Base"] } ] }""");
    }

    public string Root { get; }
    public string Content => Path.Combine(Root, "content");
    public string Server => Path.Combine(Root, "server");
    public string Shipped => Path.Combine(Root, "shipped");
    public string ReadWrite => Path.Combine(Root, "rw");
    public ECDsa Signer { get; }
    public ECDsa Verifier { get; }

    public void Write(string assetName, string text) => WriteBytes(assetName, Encoding.UTF8.GetBytes(text));

    public void WriteBytes(string assetName, byte[] bytes)
    {
        var path = Path.Combine(Content, assetName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Without a signer the fixture's own key is used; another key gives a list that Verifier
    /// rejects. The shipped folder is written only when package is true.
    /// </summary>
    public BuildResult Build(int? version = null, bool package = false, ECDsa? signer = null) => ContentBuilder.Build(new BuildOptions
    {
        ContentFolder = Content,
        OutputFolder = Server,
        ResourceVersion = version,
        SigningKeyPem = (signer ?? Signer).ExportPkcs8PrivateKeyPem(),
        PackageFolder = package ? Shipped : null,
    });

    public void Dispose()
    {
        Signer.Dispose();
        Verifier.Dispose();
        // Must come after managers and servers using these folders are disposed.
        Directory.Delete(Root, recursive: true);
    }
}
