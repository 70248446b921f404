/*
 * Create declares the options and attaches an action that runs once parsing has succeeded. The
 * action loads the deployment settings, takes the signing key from them, fills a BuildOptions from
 * the parsed values and hands it to ContentBuilder.Build. Success prints a summary to standard
 * output and returns 0; an expected failure prints its message to standard error and returns 1.
 * Values are checked partly here, while parsing, and partly by the builder.
 */
using System.CommandLine;
using System.Security.Cryptography;
using Engine.Platform;
using Framework.Deployment;

namespace ResourceBuilder;

/// <summary>The builder's command line; a build that fails is one line naming the file or option, and exit 1.</summary>
public static class ResourceBuilderCommand
{
    public static RootCommand Create()
    {
        var content = new Option<string>("--content") { Description = "Content folder: files laid out as their asset names.", Required = true };
        var output = new Option<string>("--output") { Description = "Folder the resource server serves; the build goes below <output>/<platform>/.", Required = true };
        var platform = new Option<string>("--platform") { Description = "Platform folder: Windows (the desktop client), Android or Ios.", DefaultValueFactory = _ => PlatformFolder.Names[0] };
        // The platform becomes a folder name below the output folder, so values outside the known
        // names are refused while parsing.
        platform.AcceptOnlyFromAmong([.. PlatformFolder.Names]);
        var version = new Option<int?>("--version")
        {
            Description = "Resource version to stamp (default: the last one, raised by one when a resource changed).",
            CustomParser = result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
                // NumberStyles.None admits digits only, without sign, spaces or separators: "12"
                // passes, while "+12", "1.2" and "0" are errors, as is a number too large for an
                // int.
                if (int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number) && number > 0) return number;
                result.AddError($"--version needs a positive whole number, not '{text}'.");
                // The null is not used as a version here: the error added above keeps the build
                // action from running. Leaving the option out also gives null, and then the
                // builder picks the number.
                return null;
            },
        };
        var gameVersion = new Option<string>("--game-version") { Description = "Game version written into the version record; by default this build's game version.", DefaultValueFactory = _ => ApplicationState.BuildVersion };
        // The empty default passes through the builder unchanged; another value must be an
        // absolute http or https address, which is checked when the build starts.
        var updateUrl = new Option<string>("--update-url") { Description = "Public address of the output folder (a CDN or static host) written into the version record; empty lets the development resource server fill in its own.", DefaultValueFactory = _ => "" };
        var package = new Option<string?>("--package") { Description = "Also write the installed form into this folder (a client's read-only folder)." };
        var rules = new Option<string?>("--rules") { Description = $"Rule file (default: {ContentBuilder.RulesFileName} in the content folder)." };
        var deployment = new Option<string?>("--deployment") { Description = "Deployment settings file with the signing key (default: the development deployment, created on first use)." };

        var root = new RootCommand("Builds a content folder into the resources, the signed version list and the version record.")
        {
            content, output, platform, version, gameVersion, updateUrl, package, rules, deployment,
        };
        // --version names the resource version here; the tool's own version is not an option.
        root.Options.Remove(root.Options.Single(o => o is VersionOption));
        root.SetAction(result =>
        {
            try
            {
                // Loaded inside the try block, so a settings file that is missing or unreadable
                // also ends as one line and exit code 1.
                var settings = result.GetValue(deployment) is { } path ? DeploymentSettings.Load(path) : DevelopmentDeployment.EnsureCreated(DevelopmentDeployment.DefaultFolder);
                var built = ContentBuilder.Build(new BuildOptions
                {
                    ContentFolder = result.GetValue(content)!,
                    OutputFolder = result.GetValue(output)!,
                    RulesFile = result.GetValue(rules),
                    Platform = result.GetValue(platform)!,
                    ResourceVersion = result.GetValue(version),
                    GameVersion = result.GetValue(gameVersion)!,
                    UpdateUrl = result.GetValue(updateUrl)!,
                    PackageFolder = result.GetValue(package),
                    SigningKeyPem = settings.ReadPem(settings.ManifestPrivateKey, nameof(settings.ManifestPrivateKey)),
                });
                Console.WriteLine($"Built {built.ResourceCount} resources ({built.RebuiltCount} rebuilt), resource version {built.Record.InternalResourceVersion}, into {built.PlatformFolder}");
                // A build in which nothing changed also counts as success and reports 0 rebuilt.
                return 0;
            }
            catch (Exception e) when (e is AssetBuildException or IOException or UnauthorizedAccessException or InvalidDataException or InvalidOperationException or FormatException or CryptographicException or ArgumentException)
            {
                // The filter lists the failures expected from bad input, files or keys, and only
                // their message is shown. Exceptions of other types are not handled here, so a
                // programming error such as a null reference is not reported as a build failure.
                Console.Error.WriteLine("ResourceBuilder: " + e.Message);
                return 1;
            }
        });
        return root;
    }
}
