using System.CommandLine;
using Client.Boot;
using Client.Scripting;
using Engine.Logging;
using Engine.Platform;

namespace Client;

/// <summary>The client's command line: options, their checks, and the run they start.</summary>
public static class ClientCommand
{
    private static readonly Dictionary<string, LogType> s_logLevels = new(StringComparer.OrdinalIgnoreCase)
    {
        ["debug"] = LogType.Debug,
        ["info"] = LogType.Log,
        ["warning"] = LogType.Warning,
        ["error"] = LogType.Error,
    };

    public static RootCommand Create(Func<ClientOptions, int> run)
    {
        var size = new Option<WindowSize?>("--size")
        {
            Description = "Window size in pixels, WIDTHxHEIGHT (default 540x960; 576x768 for a tablet).",
            CustomParser = result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
                if (WindowSize.TryParse(text, out var parsed, out var error)) return parsed;
                result.AddError(error);
                return null;
            },
        };
        var device = new Option<string>("--device")
        {
            Description = "Device profile: phone (1080x1920 screen) or tablet (1536x2048 screen, tablet flag set).",
            DefaultValueFactory = _ => DeviceProfile.Phone.Name,
        };
        device.AcceptOnlyFromAmong(DeviceProfile.All.Select(p => p.Name).ToArray());
        var platform = new Option<RuntimePlatform>("--platform")
        {
            Description = "The platform the game sees: Desktop or Android (Android makes the mouse a single touch).",
            DefaultValueFactory = _ => RuntimePlatform.Desktop,
        };
        platform.AcceptOnlyFromAmong(nameof(RuntimePlatform.Desktop), nameof(RuntimePlatform.Android));
        var frames = new Option<int?>("--frames") { Description = "Quit after this many frames." };
        frames.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is <= 0) r.AddError("--frames must be a positive number of frames.");
        });
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame to this PNG file." };
        var headless = new Option<bool>("--headless") { Description = "Run without a window (recording back end)." };
        var logLevel = new Option<string>("--log-level")
        {
            Description = "Lowest level written to the log: info, warning or error.",
            DefaultValueFactory = _ => "info",
        };
        logLevel.AcceptOnlyFromAmong(s_logLevels.Keys.ToArray());
        var server = new Option<Uri?>("--server")
        {
            Description = "Address of external services to use instead of the embedded ones: all on its host, at the deployment's ports (a port in the address is the account service's).",
            CustomParser = result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
                if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
                    return uri;
                result.AddError($"--server needs an absolute http or https address, not '{text}'.");
                return null;
            },
        };
        var editorResources = new Option<bool>("--editor-resources") { Description = "Read assets straight from content/ (no packs, no version check)." };

        var scene = new Option<string?>("--scene") { Description = "Show a built-in scene (Gallery) instead of the start chain." };
        scene.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } name && !BuiltinScene.Names().Contains(name, StringComparer.Ordinal))
                r.AddError($"--scene: there is no built-in scene '{name}' (there are: {string.Join(", ", BuiltinScene.Names())}).");
        });
        var inputScript = new Option<InputScript?>("--input-script")
        {
            Description = "Play scripted pointer input from this file (wait, tap NODE, press/move/release X Y, screenshot FILE).",
            CustomParser = result =>
            {
                var path = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
                try
                {
                    return InputScript.Load(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
                {
                    result.AddError($"--input-script: {e.Message}");
                    return null;
                }
            },
        };

        var root = new RootCommand("The game client: opens the window and runs the game.")
        {
            size, device, platform, frames, screenshot, headless, logLevel, server, editorResources, scene, inputScript,
        };
        root.Validators.Add(r =>
        {
            if (r.GetValue(headless) && r.GetValue(screenshot) is not null)
                r.AddError("--screenshot needs a window; run without --headless (under Xvfb where there is no display).");
            if (r.GetValue(headless) && r.GetValue(inputScript) is { TakesScreenshots: true })
                r.AddError("The input script takes screenshots, which need a window; run without --headless.");
        });
        root.SetAction(result => run(new ClientOptions
        {
            Size = result.GetValue(size),
            Device = DeviceProfile.Find(result.GetValue(device)!) ?? DeviceProfile.Phone,
            Platform = result.GetValue(platform),
            Frames = result.GetValue(frames),
            ScreenshotPath = result.GetValue(screenshot),
            Headless = result.GetValue(headless),
            LogLevel = s_logLevels[result.GetValue(logLevel)!],
            Server = result.GetValue(server),
            EditorResources = result.GetValue(editorResources),
            Scene = result.GetValue(scene),
            InputScript = result.GetValue(inputScript),
        }));
        return root;
    }
}
