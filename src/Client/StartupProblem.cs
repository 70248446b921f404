using System.Security.Cryptography;
using System.Text.Json;

namespace Client;

/// <summary>
/// Failures a user causes and can fix (a corrupt deployment file, editor resources without a source tree): one
/// line saying what is wrong and what to do; the stack goes to the log file only.
/// </summary>
public static class StartupProblem
{
    /// <summary>The line to show, or null when <paramref name="e"/> is a fault rather than a user's problem.</summary>
    public static string? Advice(Exception e) => e switch
    {
        DirectoryNotFoundException when e.Message.Contains("--editor-resources", StringComparison.Ordinal) =>
            e.Message + " Run the client from the source tree, or without --editor-resources.",
        InvalidDataException or InvalidOperationException or FileNotFoundException or JsonException or CryptographicException
            when e.Message.StartsWith("Deployment settings", StringComparison.Ordinal) || e.Message.StartsWith("Key file of", StringComparison.Ordinal) =>
            $"{e.Message} Fix the file, or move the deployment folder aside to have a new development deployment made.",
        _ => null,
    };
}
