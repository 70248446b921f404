using System.Text;
using System.Text.RegularExpressions;

namespace EncryptTool;

/// <summary>
/// Scrambles short texts into strings of binary digits and back: UTF-8 bytes XOR a 4-byte key, each byte
/// written as 8 binary digits. The key is deployment configuration (<see cref="SetKey"/>), not part of the program.
/// </summary>
public static partial class Custom
{
    private static readonly StringBuilder m_StringBuilder = new();
    private static byte[] m_ContentData = [];
    private static byte[]? m_CustomKey;

    /// <summary>Installs the scrambling key from the deployment settings; it must be exactly 4 bytes.</summary>
    public static void SetKey(ReadOnlySpan<byte> key)
    {
        if (key.Length != 4) throw new ArgumentException($"The scrambling key must be 4 bytes, got {key.Length}.", nameof(key));
        m_CustomKey = key.ToArray();
    }

    public static bool HasKey => m_CustomKey != null;

    public static string EnCode(string? content)
    {
        if (string.IsNullOrEmpty(content)) return string.Empty;
        var key = Key;
        m_StringBuilder.Clear();
        m_ContentData = Encoding.UTF8.GetBytes(content);
        for (var i = 0; i < m_ContentData.Length; i++)
        {
            m_ContentData[i] ^= key[i % 4];
            m_StringBuilder.Append(Convert.ToString(m_ContentData[i], 2).PadLeft(8, '0'));
        }
        return m_StringBuilder.ToString();
    }

    public static string DeCode(string? content)
    {
        if (string.IsNullOrEmpty(content)) return string.Empty;
        var key = Key;
        var match = BinaryGroups().Match(content);
        if (!match.Success) return string.Empty;
        var captures = match.Groups[1].Captures;
        var bytes = new byte[captures.Count];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(Convert.ToByte(captures[i].Value, 2) ^ key[i % 4]);
        return Encoding.UTF8.GetString(bytes);
    }

    private static byte[] Key =>
        m_CustomKey ?? throw new InvalidOperationException("The scrambling key is not set; it comes from the deployment settings.");

    [GeneratedRegex("([01]{8})+")]
    private static partial Regex BinaryGroups();
}
