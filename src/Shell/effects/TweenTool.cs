using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.UI;
using GameSpace;
using Lua;
using Tweening;

/// <summary>
/// The shell's stateless front to the tween library for Lua and shell callers: node positions, paths, scale,
/// rotation, anchored positions, group alpha, colours, slider values and free numbers, each with an integer ease
/// code and an optional callback. Every operation on a missing or destroyed node starts nothing and returns null.
/// Lua callbacks are called only while alive. A global in Lua.
/// </summary>
public sealed class TweenTool
{
    /// <summary>Largest number of decimals <see cref="DoNumber(float, float, float, int, LuaFunction?, LuaFunction?, bool)"/> rounds to.</summary>
    public const int MaxDecimalPlace = 15;

    public static Sequence CreateSequence() => Tweens.NewSequence();

    public static void SequenceAppend(Sequence sequence, Tween tween) => sequence.Append(tween);

    /// <summary>Kills the sequence where it is: no completion callback runs.</summary>
    public static void SequenceKill(Sequence sequence) => sequence.Kill();

    /// <summary>
    /// Counts from <paramref name="startNum"/> to <paramref name="endNum"/>; every update passes the value rounded
    /// (halves to even) to <paramref name="decimalPlace"/> decimals, 0 to 15. <paramref name="isBack"/> has no effect.
    /// </summary>
    public static Tween DoNumber(float startNum, float endNum, float duration, int decimalPlace, LuaFunction? updateCallBack,
        LuaFunction? endCallBack = null, bool isBack = false)
    {
        var decimals = ClampDecimals(decimalPlace);
        var current = startNum;
        return Tweens.To(() => current, v => current = v, endNum, duration)
            .OnUpdate(() => CallAlive(updateCallBack, Math.Round((double)current, decimals, MidpointRounding.ToEven), decimals))
            .OnComplete(() => CallAlive(endCallBack));
    }

    /// <summary>The shell's count: as the Lua form, the rounded value passed as a float; started before it is returned.</summary>
    public static Tween DoNumber(float startNum, float endNum, float duration, int decimalPlace, Action<float>? updateCallBack, Action? endCallBack = null)
    {
        var decimals = ClampDecimals(decimalPlace);
        var current = startNum;
        var tween = Tweens.To(() => current, v => current = v, endNum, duration)
            .OnUpdate(() => updateCallBack?.Invoke((float)Math.Round((double)current, decimals, MidpointRounding.ToEven)))
            .OnComplete(() => endCallBack?.Invoke());
        tween.Play();
        return tween;
    }

    /// <summary>Tweens the node's slider value to <paramref name="val"/>.</summary>
    public static Tween? DoSliderValue(GameObject? gameObject, float val, float duration, LuaFunction? callback = null, int easeType = 5) =>
        Alive(gameObject)?.GetComponent<Slider>() is { } slider
            ? EveryTime(slider.TweenValue(val, duration), callback, easeType)
            : null;

    /// <summary>
    /// Moves the node's world position through four points of the quadratic curve (t = 0.25 to 1) in straight
    /// segments; the callback runs once and the tween is killed at the end.
    /// </summary>
    public static Tween? BezierMove(GameObject? obj, Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, float duration,
        LuaFunction? luaFunction = null, int easeType = 5)
    {
        if (Alive(obj) is not { } node) return null;
        var path = EngineUtility.GetBeizerList(startPoint, controlPoint, endPoint, 4);
        if (path.Length < 2) return null;
        var tween = node.Transform.TweenPath(path, duration, PathType.Linear, PathMode.Full3D, 10).SetEase(ToEase(easeType));
        var once = new OnceCall(luaFunction);
        tween.OnComplete(() =>
        {
            once.Call();
            tween.Kill();
        });
        return tween;
    }

    /// <summary>Moves the world position; <paramref name="updateCall"/> and <paramref name="luaFunction"/> are installed only when given.</summary>
    public static Tween? DOMove(GameObject? obj, float endX, float endY, float endZ, float duration, LuaFunction? luaFunction = null,
        int easeType = 1, LuaFunction? updateCall = null) =>
        Alive(obj) is { } node
            ? Move(node.Transform.TweenMove(new Vector3(endX, endY, endZ), duration).SetEase(ToEase(easeType)), luaFunction, updateCall)
            : null;

    /// <summary>Moves the world position eased by <paramref name="curve"/> (without one, the library's default ease).</summary>
    public static Tween? DOMove(GameObject? obj, float endX, float endY, float endZ, float duration, AnimationCurve? curve,
        LuaFunction? luaFunction = null, LuaFunction? updateCall = null)
    {
        if (Alive(obj) is not { } node) return null;
        var tween = node.Transform.TweenMove(new Vector3(endX, endY, endZ), duration);
        if (curve != null) tween.SetEase(curve);
        return Move(tween, luaFunction, updateCall);
    }

    /// <summary>Moves the local position to (<paramref name="endX"/>, <paramref name="endY"/>, 0); the callback runs once.</summary>
    public static Tween? DOLocalMoveXY(GameObject? obj, float endX, float endY, float duration, LuaFunction? luaFunction = null, int easeType = 1) =>
        Alive(obj) is { } node ? Once(node.Transform.TweenLocalMove(new Vector3(endX, endY, 0f), duration), luaFunction, easeType) : null;

    public static Tween? DOLocalMoveX(GameObject? obj, float endFloat, float duration, LuaFunction? luaFunction = null, int easeType = 1) =>
        Alive(obj) is { } node ? Once(node.Transform.TweenLocalMoveX(endFloat, duration), luaFunction, easeType) : null;

    public static Tween? DOLocalMoveY(GameObject? obj, float endFloat, float duration = 1f, LuaFunction? luaFunction = null, int easeType = 1) =>
        Alive(obj) is { } node ? Once(node.Transform.TweenLocalMoveY(endFloat, duration), luaFunction, easeType) : null;

    public static Tween? DoScale(GameObject? obj, float x, float y, float z, float time = 1f, LuaFunction? luaFunction = null, int easeType = 1) =>
        Alive(obj) is { } node ? EveryTime(node.Transform.TweenScale(new Vector3(x, y, z), time), luaFunction, easeType) : null;

    public static Tween? DOAnchorPos(GameObject? obj, float x, float y, float duration = 1f, LuaFunction? luaFunction = null, int easeType = 1) =>
        Alive(obj)?.RectTransform is { } rect ? EveryTime(rect.TweenAnchorPos(new Vector2(x, y), duration), luaFunction, easeType) : null;

    public static Tween? DOAnchoredX(GameObject? obj, float posX, float duration = 1f, LuaFunction? luaFunction = null, int easeType = 1) =>
        Alive(obj)?.RectTransform is { } rect ? EveryTime(rect.TweenAnchorPosX(posX, duration), luaFunction, easeType) : null;

    public static Tween? DOAnchoredXCs(GameObject? obj, float posX, float duration = 1f, Action? function = null, int easeType = 1) =>
        Alive(obj)?.RectTransform is { } rect ? EveryTime(rect.TweenAnchorPosX(posX, duration), function, easeType) : null;

    public static Tween? DOAnchoredY(GameObject? obj, float posY, float duration = 1f, LuaFunction? luaFunction = null, int easeType = 1) =>
        Alive(obj)?.RectTransform is { } rect ? EveryTime(rect.TweenAnchorPosY(posY, duration), luaFunction, easeType) : null;

    public static Tween? DOAnchoredYCs(GameObject? obj, float posY, float duration = 1f, Action? function = null, int easeType = 1) =>
        Alive(obj)?.RectTransform is { } rect ? EveryTime(rect.TweenAnchorPosY(posY, duration), function, easeType) : null;

    /// <summary>Turns the world rotation to <paramref name="endVec"/> (Euler degrees) the shortest way.</summary>
    public static Tween? DORotate(GameObject? obj, Vector3 endVec, float duration = 1f, LuaFunction? luaFunction = null, int easeType = 1) =>
        Alive(obj) is { } node ? EveryTime(node.Transform.TweenRotate(endVec, duration, RotateMode.Shortest), luaFunction, easeType) : null;

    /// <summary>Fades the node's canvas group (added when missing) to <paramref name="endValue"/>.</summary>
    public static Tween? DOCanvasGroupFade(GameObject? obj, float endValue, float duration = 1f, LuaFunction? luaFunction = null, int easeType = 1) =>
        Alive(obj) is { } node ? EveryTime(Group(node).TweenFade(endValue, duration), luaFunction, easeType) : null;

    public static Tween? DOCanvasGroupFadeCs(GameObject? obj, float endValue, float duration = 1f, Action? function = null, int easeType = 1) =>
        Alive(obj) is { } node ? EveryTime(Group(node).TweenFade(endValue, duration), function, easeType) : null;

    /// <summary>Tweens the colour of the node's image, or of its sprite renderer when it has no image.</summary>
    public static Tween? DoColor(GameObject? gameObject, float r, float g, float b, float a, float duration = 1f, LuaFunction? luaFunction = null, int easeType = 1)
    {
        if (Alive(gameObject) is not { } node) return null;
        var color = new Color(r, g, b, a);
        if (node.GetComponent<Image>() is { } image) return EveryTime(image.TweenColor(color, duration), luaFunction, easeType);
        return node.GetComponent<SpriteRenderer>() is { } sprite ? EveryTime(sprite.TweenColor(color, duration), luaFunction, easeType) : null;
    }

    /// <summary>Sets the alpha of the node's canvas group (added when missing) at once.</summary>
    public static void DOAlpha(GameObject? go, float endValue)
    {
        if (Alive(go) is { } node) Group(node).Alpha = endValue;
    }

    public static void DOSpriteRenderFade(GameObject? obj, float endValue, float duration = 1f, LuaFunction? luaFunction = null, int easeType = 1)
    {
        if (Alive(obj)?.GetComponent<SpriteRenderer>() is { } sprite) EveryTime(sprite.TweenFade(endValue, duration), luaFunction, easeType);
    }

    /// <summary>Fades every sprite renderer at and below the node (inactive ones too), one tween and one callback each.</summary>
    public static void DOAllSpriteRenderFade(GameObject? obj, float endValue, float duration = 1f, LuaFunction? luaFunction = null, int easeType = 1)
    {
        if (Alive(obj) is not { } node) return;
        foreach (var sprite in node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            EveryTime(sprite.TweenFade(endValue, duration), luaFunction, easeType);
    }

    /// <summary>Tweens the colour of every sprite renderer at and below the node (inactive ones too); the tweens in search order.</summary>
    public static Tween[] DOAllSpriteRenderColor(GameObject? obj, float r, float g, float b, float a, float duration = 1f, LuaFunction? luaFunction = null, int easeType = 1)
    {
        if (Alive(obj) is not { } node) return [];
        var color = new Color(r, g, b, a);
        var sprites = node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        var tweens = new Tween[sprites.Length];
        for (var i = 0; i < sprites.Length; i++) tweens[i] = EveryTime(sprites[i].TweenColor(color, duration), luaFunction, easeType);
        return tweens;
    }

    /// <summary>The ease of a code of the library's numbering (0 to 35); any other code is linear, with a warning.</summary>
    internal static Ease ToEase(int code)
    {
        if (code is >= (int)Ease.Unset and <= (int)Ease.InOutFlash) return (Ease)code;
        Log.Warning($"TweenTool: unknown ease code {code}; using Linear.");
        return Ease.Linear;
    }

    private static int ClampDecimals(int decimalPlace) => Math.Clamp(decimalPlace, 0, MaxDecimalPlace);

    private static GameObject? Alive(GameObject? node) => node is { IsAlive: true } ? node : null;

    private static CanvasGroup Group(GameObject node) => node.GetComponent<CanvasGroup>() ?? node.AddComponent<CanvasGroup>();

    private static T EveryTime<T>(T tween, LuaFunction? luaFunction, int easeType) where T : Tween =>
        tween.SetEase(ToEase(easeType)).OnComplete(() => CallAlive(luaFunction));

    private static T EveryTime<T>(T tween, Action? action, int easeType) where T : Tween =>
        tween.SetEase(ToEase(easeType)).OnComplete(() => action?.Invoke());

    private static T Once<T>(T tween, LuaFunction? luaFunction, int easeType) where T : Tween
    {
        var once = new OnceCall(luaFunction);
        return tween.SetEase(ToEase(easeType)).OnComplete(once.Call);
    }

    private static T Move<T>(T tween, LuaFunction? luaFunction, LuaFunction? updateCall) where T : Tween
    {
        if (updateCall != null) tween.OnUpdate(() => CallAlive(updateCall));
        if (luaFunction != null) tween.OnComplete(() => CallAlive(luaFunction));
        return tween;
    }

    private static void CallAlive(LuaFunction? function)
    {
        if (function is { IsAlive: true }) function.Call();
    }

    /// <summary>Calls a live function with a counted value; whole values go to Lua as integers, so a count with no decimals reads "2" rather than "2.0".</summary>
    internal static void CallAlive(LuaFunction? function, double value, int decimals)
    {
        if (function is not { IsAlive: true }) return;
        if (decimals == 0 && Math.Abs(value) < 1e15) function.Call((long)value);
        else function.Call(value);
    }

    /// <summary>A callback that runs at the first completion only, so a replayed tween completes silently.</summary>
    private sealed class OnceCall(LuaFunction? function)
    {
        private LuaFunction? _function = function;

        public void Call()
        {
            var function = _function;
            _function = null;
            CallAlive(function);
        }
    }
}
