/*
 * Turns the command-line arguments into one ClientOptions and hands it to the run function, whose
 * return value becomes the exit code. Invoke builds the command through Create, parses the
 * arguments and invokes the result. Parsers and validators attached to the options check single
 * values, validators on the root command check combinations, and both report through AddError. The
 * action that builds ClientOptions runs just when parsing left no error, so it can rely on those
 * checks. Some checks touch the disk while parsing: the screenshot target, the content folder and
 * the input script are tested before a window opens.
 */
using Client.Showcase;
using System.CommandLine;
using System.CommandLine.Invocation;
using System.Globalization;
using Client.Boot;
using Client.Scripting;
using Engine.Logging;
using Engine.Platform;

namespace Client;

/// <summary>The client's command line: options, their checks, and the run they start.</summary>
public static class ClientCommand
{
    /// <summary>
    /// The keys serve twice: OneOf accepts exactly these words for --log-level, and the action
    /// looks the accepted word up here. The ignore-case comparer has to match OneOf's, or "INFO"
    /// would pass the check and then miss in the lookup.
    /// </summary>
    private static readonly Dictionary<string, LogType> s_logLevels = new(StringComparer.OrdinalIgnoreCase)
    {
        ["debug"] = LogType.Debug,
        ["info"] = LogType.Log,
        ["warning"] = LogType.Warning,
        ["error"] = LogType.Error,
    };

    /// <summary>Parses and runs; a bad command line is its error lines (no help page) and exit 1.</summary>
    public static int Invoke(string[] args, Func<ClientOptions, int> run, InvocationConfiguration? configuration = null)
    {
        var parsed = Create(run).Parse(args);
        // Parsing sets this action when there are errors; it must be changed before the invocation
        // below, which prints them.
        if (parsed.Action is ParseErrorAction error) error.ShowHelp = false;
        return configuration is null ? parsed.Invoke() : parsed.Invoke(configuration);
    }

    /// <summary>
    /// Builds a fresh command around run without parsing or starting anything. The lambdas below
    /// capture the option objects, because values are read back from a parse result by option.
    /// </summary>
    public static RootCommand Create(Func<ClientOptions, int> run)
    {
        var size = new Option<WindowSize?>("--size")
        {
            Description = "Window size in pixels, WIDTHxHEIGHT (default 540x960; 576x768 for a tablet).",
            CustomParser = result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
                // A null size is also what an absent option gives, and ClientOptions.WindowSize
                // then falls back to the device's default. The error added here is what keeps a
                // mistyped size from passing as that default.
                if (WindowSize.TryParse(text, out var parsed, out var error)) return parsed;
                result.AddError(error);
                return null;
            },
        };
        var device = new Option<string>("--device")
        {
            Description = "Device profile: phone (1080x1920 screen), tablet (1536x2048 screen, tablet flag set) or tall (a 1080x2340 phone).",
            DefaultValueFactory = _ => DeviceProfile.Phone.Name,
        };
        // The names come from DeviceProfile.All, so a profile added there is accepted here without
        // a change; the description above has to be edited by hand.
        OneOf(device, DeviceProfile.All.Select(p => p.Name).ToArray());
        var platform = new Option<RuntimePlatform>("--platform")
        {
            Description = "The platform the game sees: Desktop or Android (Android makes the mouse a single touch).",
            DefaultValueFactory = _ => RuntimePlatform.Desktop,
        };
        platform.CustomParser = result =>
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
            // Enum.Parse alone would also take numbers and other members of the enum, so the text
            // must first equal one of the two names, case included: "android" is refused.
            if (text is nameof(RuntimePlatform.Desktop) or nameof(RuntimePlatform.Android)) return Enum.Parse<RuntimePlatform>(text);
            result.AddError($"--platform must be Desktop or Android, not '{text}'.");
            // This value is not used, since the added error stops the action from running.
            return default;
        };
        var frames = new Option<int?>("--frames")
        {
            Description = "Quit after this many frames.",
            CustomParser = result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
                // NumberStyles.None allows digits alone, so "-5", "+5" and "1,000" fail, as does a
                // number too large for an int; "0" parses but is refused by the count check.
                if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0) return count;
                result.AddError($"--frames needs a positive whole number of frames, not '{text}'.");
                return null;
            },
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame to this PNG file." };
        screenshot.Validators.Add(r =>
        {
            // An absent option gives null and skips the check. Check opens the target for writing,
            // so a locked or read-only file is reported now and not after the whole run.
            if (r.GetValueOrDefault<string?>() is { } path && ScreenshotTarget.Check(path) is { } problem) r.AddError(problem);
        });
        var headless = new Option<bool>("--headless") { Description = "Run without a window (recording back end)." };
        var logLevel = new Option<string>("--log-level")
        {
            Description = "Lowest level written to the log: info, warning or error.",
            DefaultValueFactory = _ => "info",
        };
        OneOf(logLevel, s_logLevels.Keys.ToArray());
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
        var resourceRate = new Option<long?>("--resource-rate")
        {
            Description = "The embedded resource server sends no more than this many bytes a second (a slow network, to watch an update).",
        };
        resourceRate.Validators.Add(r =>
        {
            // The pattern does not match null, so leaving the option out passes and means no
            // limit; 0 is refused.
            if (r.GetValueOrDefault<long?>() is <= 0) r.AddError("--resource-rate needs a positive number of bytes a second.");
        });
        var editorResources = new Option<bool>("--editor-resources") { Description = "Read assets straight from content/ (no packs, no version check)." };
        var content = new Option<string?>("--content") { Description = "The demo game's content folder to build from, or to read with --editor-resources (default: content/ of the source tree)." };
        content.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } folder && !Directory.Exists(folder)) r.AddError($"--content: there is no folder '{folder}'.");
        });
        var builtinScreen = new Option<string?>("--builtin-screen")
        {
            Description = "Show one built-in screen in place of the showcase, to look at it: " + string.Join(", ", BuiltinScreenPreview.Names) + ".",
        };
        builtinScreen.Validators.Add(r =>
        {
            // Names are compared with case, unlike --device and --log-level. The message joins all
            // but the last name with commas, then adds the last after "or", which needs at least
            // one name in the list.
            if (r.GetValueOrDefault<string?>() is { } name && !BuiltinScreenPreview.Names.Contains(name, StringComparer.Ordinal))
                r.AddError($"--builtin-screen must be {string.Join(", ", BuiltinScreenPreview.Names[..^1])} or {BuiltinScreenPreview.Names[^1]}, not '{name}'.");
        });

        var channelEvents = new Option<ChannelEvent[]>("--channel-event")
        {
            Description = "Make the desktop channel SDK raise an answer by itself, CODE[@SECONDS] after start: 400 (account switched) or 700 (quit requested). Repeatable.",
            AllowMultipleArgumentsPerToken = false,
            CustomParser = result =>
            {
                var parsed = new List<ChannelEvent>();
                // Repeated options arrive here as several tokens. The loop goes on after a bad
                // one, so two wrong events give two error lines.
                foreach (var token in result.Tokens)
                {
                    if (ChannelEvent.TryParse(token.Value, out var channelEvent, out var error)) parsed.Add(channelEvent!);
                    else result.AddError(error);
                }
                return parsed.ToArray();
            },
        };

        var scene = new Option<string?>("--scene") { Description = "Show a built-in scene (Gallery, or the Showcase of the engine's drawing) instead of the start chain." };
        scene.Validators.Add(r =>
        {
            // The showcase is appended because ClientApp starts it by its own path and not through
            // BuiltinScene. The list is put together when the validator runs, not when the command
            // is built.
            var names = BuiltinScene.Names().Append(ShowcaseOverlay.SceneName).ToList();
            if (r.GetValueOrDefault<string?>() is { } name && !names.Contains(name, StringComparer.Ordinal))
                r.AddError($"--scene: there is no built-in scene '{name}' (there are: {string.Join(", ", names)}).");
        });
        var inputScript = new Option<InputScript?>("--input-script")
        {
            Description = "Run this file's timed input actions (tap a node, type, wait for a log line or a node, screenshot; see the README).",
            CustomParser = result =>
            {
                var path = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
                try
                {
                    // The whole script is read and parsed here, so a mistake in its last line is a
                    // command-line error before the client starts.
                    return InputScript.Load(path);
                }
                catch (InputScriptException e)
                {
                    result.AddError(e.Message);
                    return null;
                }
            },
        };

        var root = new RootCommand("The game client: opens the window and runs the game.")
        {
            size, device, platform, frames, screenshot, headless, logLevel, server, resourceRate, editorResources, content, inputScript, channelEvents, builtinScreen, scene,
        };
        // Rules that involve two options live on the root, where both results can be read. They
        // are independent, so one command line can break several and get a line for each.
        root.Validators.Add(r =>
        {
            if (r.GetValue(headless) && r.GetValue(screenshot) is not null)
                r.AddError("--screenshot needs a window; run without --headless (under Xvfb where there is no display).");
            // GetResult is null for an option that was not given, and Implicit is true for one
            // filled in from a default; the pattern therefore matches just when the user typed
            // both options.
            if (r.GetResult(server) is { Implicit: false } && r.GetResult(resourceRate) is { Implicit: false })
                r.AddError("--resource-rate slows the embedded resource server, so it cannot be combined with --server.");
            if (r.GetValue(scene) is not null && r.GetValue(builtinScreen) is not null)
                r.AddError("--scene shows a built-in scene instead of the start chain, so it cannot be combined with --builtin-screen.");
        });
        // Maps the checked values to ClientOptions. The log level lookup and the device name
        // depend on the OneOf checks above, and the content folder is made absolute so that it no
        // longer depends on the current directory. A new option must be added both to the root's
        // list and here to have an effect.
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
            ResourceBytesPerSecond = result.GetValue(resourceRate),
            ContentFolder = result.GetValue(content) is { } folder ? Path.GetFullPath(folder) : null,
            Scene = result.GetValue(scene),
            InputScript = result.GetValue(inputScript),
            ChannelEvents = result.GetValue(channelEvents) ?? [],
            BuiltinScreen = result.GetValue(builtinScreen),
        }));
        return root;
    }

    /// <summary>Accepts only <paramref name="names"/> (any case), refusing others in one line.</summary>
    private static void OneOf(Option<string> option, string[] names) => option.Validators.Add(r =>
    {
        // Reads the default when the option is absent, so a default value has to be one of the
        // names too.
        var text = r.GetValueOrDefault<string>();
        if (!names.Contains(text, StringComparer.OrdinalIgnoreCase))
            r.AddError($"{option.Name} must be {string.Join(", ", names[..^1])} or {names[^1]}, not '{text}'.");
    });
}
