using System.Diagnostics;
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>System fonts found through fontconfig; tests that need one skip with the reason when none is installed.</summary>
internal static class TestFonts
{
    private static readonly Lazy<(byte[] Data, int Face)?> s_latin = new(() => Read(FontConfig("fc-match", "-f %{file}|%{index} sans")));
    private static readonly Lazy<(byte[] Data, int Face)?> s_cjk = new(() => Read(FontConfig("fc-list", ":lang=zh -f %{file}|%{index}\\n")));

    /// <summary>A fresh font object each time (atlases are not shared between parallel tests).</summary>
    public static Font? Latin => s_latin.Value is { } f ? Font.FromBytes("latin", f.Data, f.Face) : null;

    /// <summary>A face with Chinese characters (it also covers Latin); fresh each time.</summary>
    public static Font? Cjk => s_cjk.Value is { } f ? Font.FromBytes("cjk", f.Data, f.Face) : null;

    /// <summary>The bytes and face index behind <see cref="Cjk"/>.</summary>
    public static (byte[] Data, int Face)? CjkFile => s_cjk.Value;

    public static bool HasLatin => s_latin.Value != null;

    public static bool HasCjk => s_cjk.Value != null;

    public const string NoLatin = "no Latin system font found with fc-match (install fonts-dejavu-core)";
    public const string NoCjk = "no Chinese system font found with fc-list :lang=zh (install fonts-noto-cjk)";

    private static string? FontConfig(string tool, string arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, UseShellExecute = false });
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return lines.FirstOrDefault(l => l.Contains("Sans", StringComparison.Ordinal) && l.Contains("Regular", StringComparison.Ordinal))
                ?? lines.FirstOrDefault();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    private static (byte[] Data, int Face)? Read(string? entry)
    {
        if (entry == null) return null;
        var parts = entry.Split('|');
        if (!File.Exists(parts[0])) return null;
        return (File.ReadAllBytes(parts[0]), parts.Length > 1 && int.TryParse(parts[1], out var i) ? i : 0);
    }
}

/// <summary>A fact that needs a Latin system font.</summary>
public sealed class LatinFontFactAttribute : FactAttribute
{
    public LatinFontFactAttribute()
    {
        if (!TestFonts.HasLatin) Skip = TestFonts.NoLatin;
    }
}

/// <summary>A fact that needs a Chinese system font.</summary>
public sealed class CjkFontFactAttribute : FactAttribute
{
    public CjkFontFactAttribute()
    {
        if (!TestFonts.HasCjk) Skip = TestFonts.NoCjk;
    }
}

/// <summary>A theory that needs a Latin system font.</summary>
public sealed class LatinFontTheoryAttribute : TheoryAttribute
{
    public LatinFontTheoryAttribute()
    {
        if (!TestFonts.HasLatin) Skip = TestFonts.NoLatin;
    }
}
