using Engine.Platform;
using Framework.Deployment;
using ResourceBuilder;

// resource-builder --content DIR --output DIR [--platform Android] [--version N] [--game-version 1.0.0]
//                  [--update-url URL] [--package DIR] [--rules FILE] [--deployment FILE]
var arguments = new Dictionary<string, string>(StringComparer.Ordinal);
for (var i = 0; i + 1 < args.Length; i += 2)
{
    if (!args[i].StartsWith("--", StringComparison.Ordinal)) return Fail($"unexpected argument '{args[i]}'");
    arguments[args[i][2..]] = args[i + 1];
}
if (args.Length % 2 != 0) return Fail($"option '{args[^1]}' has no value");
if (!arguments.TryGetValue("content", out var content) || !arguments.TryGetValue("output", out var output))
    return Fail("--content and --output are required");

try
{
    var deployment = arguments.TryGetValue("deployment", out var path) ? DeploymentSettings.Load(path) : DevelopmentDeployment.EnsureCreated(DevelopmentDeployment.DefaultFolder);
    var result = ContentBuilder.Build(new BuildOptions
    {
        ContentFolder = content,
        OutputFolder = output,
        RulesFile = arguments.GetValueOrDefault("rules"),
        Platform = arguments.GetValueOrDefault("platform", "Android"),
        ResourceVersion = arguments.TryGetValue("version", out var version) ? int.Parse(version, System.Globalization.CultureInfo.InvariantCulture) : null,
        GameVersion = arguments.GetValueOrDefault("game-version", ApplicationState.BuildVersion),
        UpdateUrl = arguments.GetValueOrDefault("update-url", ""),
        PackageFolder = arguments.GetValueOrDefault("package"),
        SigningKeyPem = deployment.ReadPem(deployment.ManifestPrivateKey, nameof(deployment.ManifestPrivateKey)),
    });
    Console.WriteLine($"Built {result.ResourceCount} resources ({result.RebuiltCount} rebuilt), resource version {result.Record.InternalResourceVersion}, into {result.PlatformFolder}");
    return 0;
}
catch (Exception e) when (e is AssetBuildException or IOException or InvalidDataException or InvalidOperationException or FormatException or System.Security.Cryptography.CryptographicException or ArgumentException)
{
    return Fail(e.Message);
}

static int Fail(string message)
{
    Console.Error.WriteLine("ResourceBuilder: " + message);
    return 1;
}
