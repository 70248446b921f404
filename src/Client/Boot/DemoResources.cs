using System.Diagnostics;
using Engine.Logging;
using Framework.Configuration;
using ResourceBuilder;

namespace Client.Boot;

/// <summary>
/// Keeps the built demo resources in step with the content folder: they are built (incrementally) when their
/// version record is missing or older than a content file or the deployment settings.
/// </summary>
public static class DemoResources
{
    /// <summary>True when the resources of <paramref name="platformFolder"/> under <paramref name="outputFolder"/> need a build.</summary>
    public static bool IsStale(string contentFolder, string outputFolder, string platformFolder, string? settingsFile)
    {
        var record = new FileInfo(Path.Combine(outputFolder, platformFolder, ServerVersionRecord.FileName));
        if (!record.Exists) return true;
        var built = record.LastWriteTimeUtc;
        if (settingsFile != null && File.GetLastWriteTimeUtc(settingsFile) > built) return true;
        return new DirectoryInfo(contentFolder).EnumerateFiles("*", SearchOption.AllDirectories).Any(f => f.LastWriteTimeUtc > built);
    }

    /// <summary>Builds when stale; null when the resources were up to date.</summary>
    public static BuildResult? BuildIfStale(string contentFolder, string outputFolder, string platformFolder, DeploymentSettings deployment)
    {
        var settingsFile = Path.Combine(deployment.BaseFolder, DevelopmentDeployment.SettingsFileName);
        if (!IsStale(contentFolder, outputFolder, platformFolder, File.Exists(settingsFile) ? settingsFile : null))
        {
            Log.Info($"Demo resources in {Path.Combine(outputFolder, platformFolder)} are up to date.");
            return null;
        }
        Log.Info($"Building demo resources: {contentFolder} -> {Path.Combine(outputFolder, platformFolder)} ...");
        var watch = Stopwatch.StartNew();
        var result = ContentBuilder.Build(new BuildOptions
        {
            ContentFolder = contentFolder,
            OutputFolder = outputFolder,
            Platform = platformFolder,
            SigningKeyPem = deployment.ReadPem(deployment.ManifestPrivateKey, nameof(DeploymentSettings.ManifestPrivateKey)),
        });
        Log.Info($"Built {result.ResourceCount} resources ({result.RebuiltCount} rebuilt), resource version {result.Record.InternalResourceVersion}, in {watch.ElapsedMilliseconds} ms.");
        return result;
    }
}
