/*
 * Gives a test its own uniquely named folder, filled through chained Write calls that take paths
 * relative to Root.
 */
namespace Framework.Tests.Core;

/// <summary>A content folder in the temp directory, removed when disposed.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "fw-tests-" + Guid.NewGuid().ToString("N"));

    public TempContent Write(string assetName, string text) => Write(assetName, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Creates missing subfolders and overwrites an existing file, so "Scenes/Arena.txt" needs no
    /// preparation.
    /// </summary>
    public TempContent Write(string assetName, byte[] bytes)
    {
        var path = Path.Combine(Root, assetName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
