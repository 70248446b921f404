using Engine.Logging;
using Engine.Mathematics;

namespace Engine.Platform;

/// <summary>
/// The stable identifier of this installation: 32 lowercase hex digits drawn once from a random source and kept in
/// a file of the user's data folder (readable by the user only); later runs read it back. A damaged file is
/// replaced by a new identifier.
/// </summary>
public static class DeviceIdentity
{
    public const string FileName = "device-id";

    public static string DefaultFile => Path.Combine(AppPaths.UserDataFolder, FileName);

    public static string LoadOrCreate(string filePath, RandomSource random)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(random);
        if (File.Exists(filePath))
        {
            var stored = File.ReadAllText(filePath).Trim();
            if (IsValid(stored)) return stored;
            Log.Warning($"The device id in '{filePath}' is damaged; a new one is made.");
        }
        var id = NewId(random);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        var temporary = filePath + ".tmp";
        File.WriteAllText(temporary, id);
        // The id works like a visitor's credential with the account service: readable by the user only.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.Move(temporary, filePath, overwrite: true);
        return id;
    }

    /// <summary>A new identifier (not stored).</summary>
    public static string NewId(RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        return Convert.ToHexStringLower(bytes);
    }

    private static bool IsValid(string id) => id.Length == 32 && id.All(char.IsAsciiHexDigitLower);
}
