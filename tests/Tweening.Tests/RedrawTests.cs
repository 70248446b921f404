/*
 * Checks that a running tween marks the UI draw list as changed, and that an idle canvas is left
 * alone. A canvas with one widget is built and stepped until nothing changes, then one tween is
 * started and Host.DrawList.Changed is sampled after each frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Tweening.Tests;

public sealed class RedrawTests : TweenFixture
{
    public static TheoryData<string> Tweens => new() { "move", "move x", "local move y", "anchored position", "size", "colour", "graphic fade", "group fade" };

    [Theory]
    [MemberData(nameof(Tweens))]
    public void A_tween_on_a_widget_redraws_every_frame_it_runs_and_no_frame_after(string tween)
    {
        var canvas = new GameObject("canvas", rectTransform: true).AddComponent<Canvas>();
        var widget = new GameObject("widget", rectTransform: true);
        widget.Transform.SetParent(canvas.Transform, false);
        widget.RectTransform!.SizeDelta = new Vector2(50, 50);
        var image = widget.AddComponent<Image>();
        var group = widget.AddComponent<CanvasGroup>();
        Step(0.1f, 2);
        Step(0.1f);
        Assert.False(Host.DrawList.Changed);

        // The arms give tweeners of different value types, so the cast in the last one supplies
        // the common type. That arm also serves "group fade".
        _ = tween switch
        {
            "move" => widget.Transform.TweenMove(new Vector3(300, 200, 0), 0.5f),
            "move x" => widget.Transform.TweenMoveX(300, 0.5f),
            "local move y" => widget.Transform.TweenLocalMoveY(200, 0.5f),
            "anchored position" => widget.RectTransform.TweenAnchorPos(new Vector2(100, 40), 0.5f),
            "size" => widget.RectTransform.TweenSizeDelta(new Vector2(120, 90), 0.5f),
            "colour" => image.TweenColor(Color.Red, 0.5f),
            "graphic fade" => image.TweenFade(0.2f, 0.5f),
            _ => (Tween)group.TweenFade(0.2f, 0.5f),
        };
        var changed = new List<bool>();
        for (var i = 0; i < 7; i++)
        {
            Step(0.1f);
            changed.Add(Host.DrawList.Changed);
        }

        // Five frames of 0.1 s cover the 0.5 s duration, the fifth writing the end value; two more
        // must stay unchanged.
        Assert.Equal([true, true, true, true, true, false, false], changed);
    }
}
