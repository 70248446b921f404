namespace Client;

/// <summary>The device the client pretends to be: its design screen, whether it is a tablet and the model it reports.</summary>
public sealed record DeviceProfile(string Name, int ScreenWidth, int ScreenHeight, bool IsTablet, int DefaultWindowWidth, int DefaultWindowHeight, string DeviceModel)
{
    public static readonly DeviceProfile Phone = new("phone", 1080, 1920, false, 540, 960, "Desktop");
    public static readonly DeviceProfile Tablet = new("tablet", 1536, 2048, true, 576, 768, "iPad");

    /// <summary>A phone taller than the design screen (19.5:9), for the screen adaptation of backgrounds and sprites.</summary>
    public static readonly DeviceProfile Tall = new("tall", 1080, 2340, false, 480, 1040, "Desktop");

    public static IReadOnlyList<DeviceProfile> All { get; } = [Phone, Tablet, Tall];

    public static DeviceProfile? Find(string name) =>
        All.FirstOrDefault(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));
}
