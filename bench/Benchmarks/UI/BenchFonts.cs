/*
 * Asks a fontconfig command-line tool for installed fonts and loads one of those it lists, reading
 * each output line as `file|index`.
 */
using System.Diagnostics;
using Engine.Text;

namespace Benchmarks.UI;

/// <summary>System fonts for the UI benchmarks, found through fontconfig.</summary>
internal static class BenchFonts
{
    public static Font Latin() => Load("fc-match", "-f %{file}|%{index} sans", "a Latin font (fonts-dejavu-core)");

    public static Font Chinese() => Load("fc-list", ":lang=zh -f %{file}|%{index}\\n", "a Chinese font (fonts-noto-cjk)");

    private static Font Load(string tool, string arguments, string what)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, UseShellExecute = false })
            ?? throw new InvalidOperationException($"{tool} did not start; install fontconfig and {what}.");
        // Reads to the end before waiting: a tool blocked on a full output pipe would never exit.
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        // Prefers a line containing both words, case-sensitively, then takes the first line.
        var entry = lines.FirstOrDefault(l => l.Contains("Sans") && l.Contains("Regular")) ?? lines.FirstOrDefault()
            ?? throw new InvalidOperationException($"No system font found; install {what}.");
        var parts = entry.Split('|');
        // `/f/A.ttc|2` loads face 2; a missing or non-numeric index means face 0.
        return Font.FromFile(parts[0], parts.Length > 1 && int.TryParse(parts[1], out var i) ? i : 0);
    }
}
