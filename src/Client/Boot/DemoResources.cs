using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Engine.Logging;
using Framework.Deployment;
using ResourceBuilder;

namespace Client.Boot;

/// <summary>
/// Keeps the built demo resources in step with the content folder. A build leaves a stamp of what it was built
/// from (every content file's path, length and write time, and the deployment settings file); the resources are
/// built again, incrementally, when the stamp or the version record is missing or the stamp no longer matches.
/// </summary>
public static class DemoResources
{
    /// <summary>Dot-prefixed, so the resource server does not serve it.</summary>
    public const string StampFileName = ".content-stamp";

    /// <summary>True when the resources of <paramref name="platformFolder"/> under <paramref name="outputFolder"/> need a build.</summary>
    public static bool IsStale(string contentFolder, string outputFolder, string platformFolder, string? settingsFile)
    {
        var folder = Path.Combine(outputFolder, platformFolder);
        var stamp = Path.Combine(folder, StampFileName);
        return !File.Exists(Path.Combine(folder, ServerVersionRecord.FileName)) || !File.Exists(stamp)
            || File.ReadAllText(stamp) != Fingerprint(contentFolder, settingsFile);
    }

    /// <summary>Builds when stale; null when the resources were up to date.</summary>
    public static BuildResult? BuildIfStale(string contentFolder, string outputFolder, string platformFolder, DeploymentSettings deployment)
    {
        var settingsFile = Path.Combine(deployment.BaseFolder, DevelopmentDeployment.SettingsFileName);
        var settings = File.Exists(settingsFile) ? settingsFile : null;
        var folder = Path.Combine(outputFolder, platformFolder);
        if (!IsStale(contentFolder, outputFolder, platformFolder, settings))
        {
            Log.Info($"Demo resources in {folder} are up to date.");
            return null;
        }
        Log.Info($"Building demo resources: {contentFolder} -> {folder} ...");
        var watch = Stopwatch.StartNew();
        var fingerprint = Fingerprint(contentFolder, settings);
        var result = ContentBuilder.Build(new BuildOptions
        {
            ContentFolder = contentFolder,
            OutputFolder = outputFolder,
            Platform = platformFolder,
            SigningKeyPem = deployment.ReadPem(deployment.ManifestPrivateKey, nameof(DeploymentSettings.ManifestPrivateKey)),
        });
        File.WriteAllText(Path.Combine(folder, StampFileName), fingerprint);
        Log.Info($"Built {result.ResourceCount} resources ({result.RebuiltCount} rebuilt), resource version {result.Record.InternalResourceVersion}, in {watch.ElapsedMilliseconds} ms.");
        return result;
    }

    private static string Fingerprint(string contentFolder, string? settingsFile)
    {
        var text = new StringBuilder();
        IEnumerable<(string Name, string Path)> files = Directory.EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories)
            .Select(f => (Name: Path.GetRelativePath(contentFolder, f).Replace('\\', '/'), Path: f))
            .OrderBy(f => f.Name, StringComparer.Ordinal);
        if (settingsFile != null) files = files.Append((Name: "<deployment>", Path: settingsFile));
        foreach (var (name, path) in files)
        {
            var info = new FileInfo(path);
            text.Append(name).Append('\0').Append(info.Length).Append('\0').Append(info.LastWriteTimeUtc.Ticks).Append('\n');
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }
}
