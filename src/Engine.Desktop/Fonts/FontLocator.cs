using System.Diagnostics;
using Engine.Logging;

namespace Engine.Desktop.Fonts;

/// <summary>
/// Finds the font file for the engine's text when the content brings none: a system font covering Chinese,
/// asked of fontconfig, else (with a warning) the Latin font shipped beside the program.
/// </summary>
public sealed class FontLocator
{
    public const string ChineseLanguage = "zh-cn";

    private readonly ProcessRunner _run;
    private readonly string _bundledFont;

    public FontLocator(ProcessRunner? run = null, string? bundledFont = null)
    {
        _run = run ?? RunProcess;
        _bundledFont = bundledFont ?? BundledLatinFont;
    }

    /// <summary>The Latin fallback shipped with the desktop back end.</summary>
    public static string BundledLatinFont => Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf");

    /// <summary>The font to use: <paramref name="contentFont"/> when it exists, else a system Chinese font, else the bundled one.</summary>
    public string Locate(string? contentFont = null)
    {
        if (!string.IsNullOrEmpty(contentFont))
        {
            if (File.Exists(contentFont)) return contentFont;
            Log.Warning($"The content font '{contentFont}' does not exist; looking for a system font instead.");
        }
        if (FindSystemFont(ChineseLanguage) is { } system) return system;
        Log.Warning($"No system font covering Chinese was found through fontconfig (fc-match); Chinese text will not show. Using the bundled Latin font '{_bundledFont}'.");
        return _bundledFont;
    }

    /// <summary>The file of the best system font that really covers <paramref name="language"/>, or null.</summary>
    public string? FindSystemFont(string language)
    {
        var result = _run("fc-match", [":lang=" + language, "--format", "%{file}\t%{lang}\n"]);
        if (result is not { ExitCode: 0 } ok) return null;
        foreach (var line in ok.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var tab = line.IndexOf('\t');
            if (tab <= 0) continue;
            var file = line[..tab];
            var languages = line[(tab + 1)..].Split('|');
            // fc-match always answers with its nearest font; keep it only when it covers the language.
            if (languages.Contains(language, StringComparer.OrdinalIgnoreCase) && File.Exists(file)) return file;
        }
        return null;
    }

    private static (int, string)? RunProcess(string program, IReadOnlyList<string> arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in arguments) start.ArgumentList.Add(a);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // fontconfig is not installed
        }
    }
}
