/*
 * Passes text to the scrambler or the RSA envelope; non-empty input throws until their keys are
 * set up.
 */
using EncryptTool;

namespace GameSpace;

/// <summary>Codec functions offered to the shell and to Lua.</summary>
public sealed partial class EngineUtility
{
    public static string CustomEnCode(string content) => Custom.EnCode(content);

    /// <summary>
    /// Input without eight consecutive binary digits gives an empty string.
    /// </summary>
    public static string CustomDeCode(string content) => Custom.DeCode(content);

    public static string RSAEnCode(string content) => RSA.Instance.RSAEncrypt(content);

    public static string RSADeCode(string content) => RSA.Instance.RSADecrypt(content);
}
