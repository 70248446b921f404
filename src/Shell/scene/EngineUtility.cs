using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Platform;
using Engine.UI;

namespace GameSpace;

/// <summary>
/// Chores offered to Lua: screen, camera and UI conversions, clocks and time stamps (here), geometry, rendering and
/// lines (the other parts). The operations are static; Lua creates an instance for <see cref="CreateLineRenderer"/>.
/// </summary>
public sealed partial class EngineUtility
{
    private const double TicksPerSecond = 1e7;

    /// <summary>Screen height / width, rounded to 2 decimals (halves to even).</summary>
    public static double GetScreenRatio() => Math.Round((double)Screen.Height / Screen.Width, 2, MidpointRounding.ToEven);

    /// <summary>Starts the shake of the main camera, when it has a camera setting.</summary>
    public static void CamerShake() => CameraSetting.ShakeMainCamera(World.Current);

    /// <summary>The UI camera's world point for the node's world position taken as a screen point.</summary>
    public static Vector3 ScreenPointToWorldPoint(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return ScreenPointToWorldPoint(gameObject.Transform.Position);
    }

    /// <summary>The UI camera's world point for the screen point <paramref name="pos"/>; the point itself without a UI camera.</summary>
    public static Vector3 ScreenPointToWorldPoint(Vector3 pos) => UICamera() is { } camera ? camera.ScreenToWorldPoint(pos) : pos;

    /// <summary>The node's world position as a local point of the UI root's rect (z = 0).</summary>
    public static Vector3 WorldPosToUIPos(GameObject UI)
    {
        ArgumentNullException.ThrowIfNull(UI);
        return WorldPosToUIPos(UI.Transform.Position);
    }

    /// <summary>
    /// <paramref name="worldPos"/> through the UI camera to a screen point, then to a local point of the UI root's
    /// rect (z = 0); zero without a UI camera or root.
    /// </summary>
    public static Vector3 WorldPosToUIPos(Vector3 worldPos)
    {
        if (UICamera() is not { } camera || GameMain.UIRoot?.RectTransform is not { } root) return Vector3.Zero;
        var screen = camera.WorldToScreenPoint(worldPos);
        return UIGeometry.ScreenToLocal(root, new Vector2(screen.X, screen.Y), camera, out var local) ? new Vector3(local, 0) : Vector3.Zero;
    }

    /// <summary>The device's name on a phone; "WindowsEditor" on the desktop.</summary>
    public static string GetdeviceName() =>
        World.Current.App.Platform is RuntimePlatform.Android or RuntimePlatform.IPhone ? SystemInfo.DeviceName : "WindowsEditor";

    /// <summary>The local date and time of the engine clock in seconds since the year 1.</summary>
    public static double GetSystemTime() =>
        TimeZoneInfo.ConvertTime(World.Current.Time.Clock.UtcNow, TimeZoneInfo.Local).DateTime.Ticks / TicksPerSecond;

    /// <summary>Seconds since <paramref name="time"/> (a value of <see cref="GetSystemTime"/>).</summary>
    public static double GetTimeDiff(double time) => GetSystemTime() - time;

    /// <summary>
    /// Seconds from 1970-01-01 00:00 (a universal instant shown in local time) to the given local date-time, as an
    /// unsigned 32-bit number (an earlier date wraps).
    /// </summary>
    public static uint GetTimeToStamp(int year = 1970, int month = 1, int day = 1, int hour = 0, int min = 0, int sec = 0) =>
        Stamp(TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, TimeZoneInfo.Local), year, month, day, hour, min, sec);

    /// <summary>As <see cref="GetTimeToStamp"/> from 1970-01-01 00:00 local time taken to universal time.</summary>
    public static uint GetUniversalTimeToStamp(int year = 1970, int month = 1, int day = 1, int hour = 0, int min = 0, int sec = 0) =>
        Stamp(TimeZoneInfo.ConvertTimeToUtc(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified), TimeZoneInfo.Local),
            year, month, day, hour, min, sec);

    private static uint Stamp(DateTime origin, int year, int month, int day, int hour, int min, int sec)
    {
        var date = new DateTime(year, month, day, hour, min, sec, DateTimeKind.Unspecified);
        return unchecked((uint)(long)(date - DateTime.SpecifyKind(origin, DateTimeKind.Unspecified)).TotalSeconds);
    }

    private static Engine.Cameras.Camera? UICamera()
    {
        if (GameMain.UICamera is { IsAlive: true } camera) return camera;
        Log.Warning("EngineUtility: there is no UI camera.");
        return null;
    }
}
