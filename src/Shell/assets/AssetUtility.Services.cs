using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Logging;
using Engine.Physics;
using Engine.Platform;
using Framework;
using Framework.Entities;
using Framework.Sound;
using Framework.WordFilter;
using Lua;

namespace GameSpace;

// The immediate services Lua reaches through the facade: sound, clipboard, node placement, UI rects, bad words,
// local notifications, and the diagnostic asset load log.
public static partial class AssetUtility
{
    private const string LoadLogFileName = "AssetLoadLog.txt";
    private const string BadWordSource = "BadWords";

    internal static bool m_OutputLoadLog;
    private static readonly HashSet<string> m_AssetLoadLogDic = new(StringComparer.Ordinal);
    private static BadWordFilter? m_BadWordFilter;

    /// <summary>The load log in the user's data folder (one asset name per line).</summary>
    internal static string LoadLogPath => Path.Combine(AppPaths.UserDataFolder, LoadLogFileName);

    /// <summary>Plays a sound asset in a sound group (priority 30) and answers its serial id.</summary>
    public static int PlaySound(string assetName, string groupName, PlaySoundParams? playSoundParams, Entity? bindingEntity)
    {
        var sound = GameMain.Sound ?? throw new FrameworkException("PlaySound needs the sound component on the root node.");
        WriteLoadLog(assetName);
        return sound.PlaySound(assetName, groupName, SoundPriority, playSoundParams, bindingEntity);
    }

    /// <summary>Puts the text on the system clipboard.</summary>
    public static void CopyString(string str) => World.Current.App.Clipboard.Text = str ?? string.Empty;

    /// <summary>A copy of <paramref name="gameObject"/> under <paramref name="parentObj"/> at world (x, y, 0), handed to <paramref name="luaFunction"/> too.</summary>
    public static GameObject? InstantiateGameObject(GameObject gameObject, GameObject? parentObj, float x, float y, LuaFunction? luaFunction)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var copy = Instantiate(gameObject, null);
        if (copy == null) return null;
        copy.Transform.Position = new Vector3(x, y, 0f);
        copy.Transform.Rotation = Quaternion.Identity;
        if (parentObj != null) copy.Transform.SetParent(parentObj.Transform, worldPositionStays: true);
        if (luaFunction is { IsAlive: true }) luaFunction.Call(copy);
        return copy;
    }

    /// <summary>The node of UI group number <paramref name="groupNum"/> (from 1; a larger number means the last group); null without groups.</summary>
    public static GameObject? GetUIGroupObj(int groupNum)
    {
        var groups = GameMain.UI?.GetAllUIGroups() ?? [];
        if (groups.Length == 0)
        {
            Log.Error($"GetUIGroupObj({groupNum}): there are no UI groups.");
            return null;
        }
        return groups[Math.Clamp(groupNum, 1, groups.Length) - 1].Helper.GameObject;
    }

    /// <summary>The text with every bad word masked.</summary>
    public static string ReplaceAll(string text) => BadWords.ReplaceAll(text ?? string.Empty, markOnly: false, string.Empty, string.Empty, []);

    public static bool isHaveBadWord(string text) => BadWords.Contains(text ?? string.Empty, []);

    public static float GetGameobjectHeight(GameObject? go) => go?.RectTransform?.Rect.Height ?? 0f;

    public static float GetGameobjectWidth(GameObject? go) => go?.RectTransform?.Rect.Width ?? 0f;

    public static float GetDisByTwoPosition(Vector3 pos1, Vector3 pos2) => Vector3.Distance(pos1, pos2);

    public static void SetGameObjectSize(GameObject? go, float width, float height)
    {
        if (go?.RectTransform is { } rect) rect.SizeDelta = new Vector2(width, height);
    }

    public static void SetGameObjectAnchor(GameObject? go, Vector2 anchorMin, Vector2 anchorMax)
    {
        if (go?.RectTransform is not { } rect) return;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
    }

    public static Vector2 GetGameObjectPoivt(GameObject? go) => go?.RectTransform?.Pivot ?? Vector2.Zero;

    public static void SetGameObjectScale(GameObject? go, float x, float y, float z)
    {
        if (go != null) go.Transform.LocalScale = new Vector3(x, y, z);
    }

    public static void SetGameObjectLocalPosition(GameObject? go, float x, float y, float z)
    {
        if (go != null) go.Transform.LocalPosition = new Vector3(x, y, z);
    }

    public static void SetGameObjectWorldPosition(GameObject? go, float x, float y, float z)
    {
        if (go != null) go.Transform.Position = new Vector3(x, y, z);
    }

    /// <summary>Puts the node and all its descendants in the render layer of that name; an unknown name changes nothing.</summary>
    public static void SetGameObjectLayer(GameObject? go, string layer)
    {
        if (go == null) return;
        var index = LayerMask.NameToLayer(layer);
        if (index < 0)
        {
            Log.Warning($"SetGameObjectLayer '{go.Name}': there is no layer named '{layer}'.");
            return;
        }
        SetLayer(go.Transform, index);
    }

    internal static void SetLayer(Transform node, int layer)
    {
        node.GameObject.Layer = layer;
        foreach (var child in node.Children) SetLayer(child, layer);
    }

    /// <summary>A local notification <paramref name="time"/> seconds from now.</summary>
    public static void SetLocalNotificationInfo(string title, string message, int time, string? smallIcon, string? largeIcon) =>
        NotificationManager.AddNotification(title, message, time, smallIcon, largeIcon);

    /// <summary>A local notification in <paramref name="day"/> days at hour:min:sec.</summary>
    public static void SetLocalNotificationInfo(string title, string message, int day, int hour, int min, int sec, string? smallIcon, string? largeIcon) =>
        NotificationManager.AddNotification(title, message, day, hour, min, sec, smallIcon, largeIcon);

    // The word list is read from the resources on first use; until it can be read the filter finds nothing.
    private static BadWordFilter BadWords
    {
        get
        {
            if (m_BadWordFilter != null) return m_BadWordFilter;
            var loader = FrameworkEntry.AssetLoader ?? GameMain.Resource;
            var bytes = loader?.HasAsset(BadWordListPath) == true ? loader.ReadAssetBytes(BadWordListPath) : null;
            var filter = new BadWordFilter();
            if (bytes == null)
            {
                Log.Warning($"The bad-word list '{BadWordListPath}' cannot be read; texts are not filtered.");
                return filter;
            }
            filter.AddWordList(BadWordSource, new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF'));
            return m_BadWordFilter = filter;
        }
    }

    private static void ResetLoadLog()
    {
        m_AssetLoadLogDic.Clear();
        try
        {
            Directory.CreateDirectory(AppPaths.UserDataFolder);
            File.WriteAllText(LoadLogPath, string.Empty);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The asset load log '{LoadLogPath}' cannot be reset: {e.Message}");
        }
    }

    // Appends a name once per registration; line breaks in a name cannot start a line of their own.
    private static void WriteLoadLog(string assetName)
    {
        if (!m_OutputLoadLog || !m_AssetLoadLogDic.Add(assetName)) return;
        var line = assetName.ReplaceLineEndings(" ") + "\n";
        try
        {
            Directory.CreateDirectory(AppPaths.UserDataFolder);
            File.AppendAllText(LoadLogPath, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The asset load log '{LoadLogPath}' cannot be written: {e.Message}");
        }
    }
}
