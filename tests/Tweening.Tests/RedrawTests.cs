using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Tweening.Tests;

public sealed class RedrawTests : TweenFixture
{
    [Fact]
    public void A_tween_moving_a_widget_redraws_every_frame_it_runs_and_no_frame_after()
    {
        var canvas = new GameObject("canvas", rectTransform: true).AddComponent<Canvas>();
        var widget = new GameObject("widget", rectTransform: true);
        widget.Transform.SetParent(canvas.Transform, false);
        widget.RectTransform!.SizeDelta = new Vector2(50, 50);
        widget.AddComponent<Image>();
        Step(0.1f, 2);
        Step(0.1f);
        Assert.False(Host.DrawList.Changed);

        widget.Transform.TweenMove(new Vector3(300, 200, 0), 0.5f);
        var changed = new List<bool>();
        for (var i = 0; i < 7; i++)
        {
            Step(0.1f);
            changed.Add(Host.DrawList.Changed);
        }

        Assert.Equal([true, true, true, true, true, false, false], changed);
    }
}
