/*
 * Drives TweenTool from Lua scripts, and in a few cases from C#, then checks the callbacks, values
 * and node positions that come out. The constructor starts a fresh shell for each test and defines
 * a Lua function that appends its argument to a list. A test then starts tweens, lets simulated
 * time pass through Seconds, and reads the list with TakeNotes. Nothing moves between those calls,
 * so an assertion placed before Seconds sees the state at the moment of the call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.UI;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.Effects;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// others that carry the same collection name.
/// </summary>
[Collection(ShellStatics.Name)]
public sealed class TweenToolTests : IDisposable
{
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;
    private readonly LogCapture _log = new();

    public TweenToolTests()
    {
        // The field initialisers have already run here, so the content passed in and the log
        // capture both exist before the shell starts.
        _shell = LuaShell.Started(_content);
        // Note stores tostring(v), so numbers are compared in the form Lua prints them.
        _shell.Run("Got = {}; function Note(v) Got[#Got + 1] = tostring(v) end");
    }

    /// <summary>
    /// The shell is disposed before the script content it was started with.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _shell.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Turns seconds into frames at sixty to the second, so 1.5 becomes 90 frames. Rounding comes
    /// before the cast because the cast alone would cut a product just under a whole number down by
    /// one frame.
    /// </summary>
    private void Seconds(double seconds) => _shell.Shell.Host.RunFrames((int)Math.Round(seconds * 60));

    [Theory]
    [InlineData(2.5f, 0, "2")]
    [InlineData(3.5f, 0, "4")]
    [InlineData(2.5f, -3, "2")] // clamped to 0 decimals
    [InlineData(0.125f, 2, "0.12")]
    [InlineData(1.5f, 20, "1.5")] // clamped to 15 decimals
    public void Counting_rounds_halves_to_even_at_the_clamped_decimal_places(float value, int decimals, string shown)
    {
        // Start and end are the same value, so each update must show the same text and rounding
        // alone decides it. With 0 decimals 2.5 gives 2 and 3.5 gives 4, each going to the even
        // neighbour.
        _shell.Run($"TweenTool.DoNumber({value}, {value}, 0.5, {decimals}, Note, function() Note('end') end)");
        Seconds(1);
        // The end callback writes the last note; whatever stands before it came from the update
        // function.
        var got = _shell.TakeNotes(",").Split(',');
        Assert.All(got[..^1], v => Assert.Equal(shown, v));
        Assert.Equal("end", got[^1]);
    }

    [Fact]
    public void A_count_to_ten_delivers_whole_numbers_and_ends_without_an_update_function()
    {
        // The end function is left out here and the update function is nil in the second run, so
        // either may be missing.
        _shell.Run("TweenTool.DoNumber(0, 10, 1, 0, Note)");
        Seconds(1.5);
        var values = _shell.TakeNotes(",").Split(',').Select(double.Parse).ToArray();
        Assert.All(values, v => Assert.Equal(Math.Floor(v), v));
        Assert.Equal(10, values[^1]);

        _shell.Run("TweenTool.DoNumber(0, 10, 1, 0, nil, function() Note('end') end)");
        Seconds(1.5);
        // TakeNotes also empties the list, otherwise the numbers from the first count would still
        // stand before this note.
        Assert.Equal("end", _shell.TakeNotes(","));
    }

    [Fact]
    public void The_shell_count_passes_rounded_floats_and_is_playing_when_returned()
    {
        var values = new List<float>();
        var ended = 0;
        var tween = TweenTool.DoNumber(0, 1, 1, 1, values.Add, () => ended++);
        // Checked before a frame has run, so the tween must already be playing when DoNumber
        // returns it.
        Assert.True(tween.IsPlaying);
        Seconds(1.5);
        // Rounding an already rounded float to one decimal again must leave it unchanged.
        Assert.All(values, v => Assert.Equal(MathF.Round(v, 1), v));
        Assert.Equal(1f, values[^1]);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_released_lua_function_is_not_called_when_its_tween_ends()
    {
        var node = new GameObject("n");
        // DoString returns the results of the chunk as an array; the first is the Lua function,
        // held from C# so that the test can dispose it.
        var function = _shell.State.DoString("return function() Note('late') end")[0] as global::Lua.LuaFunction;
        TweenTool.DOLocalMoveX(node, 5, 0.5f, function);
        TweenTool.DoScale(node, 2, 2, 2, 0.5f, function);
        // The function is released after both tweens have taken it and before a frame runs, so
        // both reach their end holding a dead callback.
        function!.Dispose();
        Seconds(1);
        Assert.Equal("", _shell.TakeNotes(","));
        // Silence alone would not be enough: a failed call into the released function could also
        // leave no note, but would show up as a logged error.
        Assert.DoesNotContain(_log.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void Once_callbacks_stay_silent_on_replay_and_every_time_callbacks_repeat()
    {
        // SetAutoKill(false) keeps both tweens after they finish, which Restart depends on.
        _shell.Run("""
            node = GameObject.New('n')
            move = TweenTool.DOLocalMoveX(node, 5, 0.5, function() Note('move') end):SetAutoKill(false)
            scale = TweenTool.DoScale(node, 2, 2, 2, 0.5, function() Note('scale') end):SetAutoKill(false)
            """);
        Seconds(1);
        _shell.Run("move:Restart(); scale:Restart()");
        Seconds(1);
        // The first run notes move and scale; the replay adds scale alone, because the
        // DOLocalMoveX callback fires once while the DoScale callback fires on each completion.
        Assert.Equal("move,scale,scale", _shell.TakeNotes(","));
    }

    [Fact]
    public void Local_xy_moves_take_z_to_zero_and_an_unknown_ease_is_linear_with_one_warning()
    {
        var node = new GameObject("n");
        // Starting at z 5 makes the pull toward zero visible: halfway through the second z must be
        // 2.5, beside x 5 and y 10. Those exact halves also show that the ease is linear.
        node.Transform.LocalPosition = new Vector3(0, 0, 5);
        _shell.State.SetGlobal("node", node);
        _shell.Run("TweenTool.DOLocalMoveXY(node, 10, 20, 1, nil, 99)");
        Seconds(0.5);
        Assert.Equal(new Vector3(5, 10, 2.5f), node.Transform.LocalPosition, new Vector3Comparer(0.01f));
        Seconds(1);
        Assert.Equal(new Vector3(10, 20, 0), node.Transform.LocalPosition);
        Assert.Single(_log.MessagesOf(LogType.Warning), m => m.Contains("unknown ease code 99"));
    }

    [Fact]
    public void Every_node_operation_on_a_destroyed_node_returns_nil_and_never_calls_back()
    {
        // DestroyImmediate is used so that the node is already gone when the calls below run,
        // without waiting for a frame.
        _shell.Run("dead = GameObject.New('dead'); EngineObject.DestroyImmediate(dead)");
        // A Lua table built only from nils is empty, so next(r) == nil proves that each call in
        // the constructor returned nil. The three calls after the table are checked only for
        // staying silent, and the last one returns an empty array instead of nil.
        var results = _shell.Run("""
            local f = function() Note('called') end
            local r = {
              TweenTool.DoSliderValue(dead, 1, 0.1, f), TweenTool.BezierMove(dead, Vector3(0,0,0), Vector3(1,1,0), Vector3(2,0,0), 0.1, f),
              TweenTool.DOMove(dead, 1, 1, 1, 0.1, f), TweenTool.DOLocalMoveXY(dead, 1, 1, 0.1, f), TweenTool.DOLocalMoveX(dead, 1, 0.1, f),
              TweenTool.DOLocalMoveY(dead, 1, 0.1, f), TweenTool.DoScale(dead, 1, 1, 1, 0.1, f), TweenTool.DOAnchorPos(dead, 1, 1, 0.1, f),
              TweenTool.DOAnchoredX(dead, 1, 0.1, f), TweenTool.DOAnchoredY(dead, 1, 0.1, f), TweenTool.DORotate(dead, Vector3(0, 0, 90), 0.1, f),
              TweenTool.DOCanvasGroupFade(dead, 0, 0.1, f), TweenTool.DoColor(dead, 1, 0, 0, 1, 0.1, f),
            }
            TweenTool.DOAlpha(dead, 0); TweenTool.DOSpriteRenderFade(dead, 0, 0.1, f); TweenTool.DOAllSpriteRenderFade(dead, 0, 0.1, f)
            return next(r) == nil and TweenTool.DOAllSpriteRenderColor(dead, 1, 1, 1, 1, 0.1, f).Length == 0
            """);
        // Half a second outlasts the 0.1 second durations, so a tween that had started would have
        // called back by now.
        Seconds(0.5);
        Assert.Equal(true, results);
        Assert.Equal("", _shell.TakeNotes(","));
    }

    [Fact]
    public void Sprite_renderer_tweens_reach_every_renderer_below_the_node_with_one_callback_each()
    {
        var root = new GameObject("root");
        root.AddComponent<SpriteRenderer>();
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<SpriteRenderer>();
        // Switching off the child also makes the grandchild inactive in the hierarchy, so two of
        // the three renderers are reached only if inactive nodes are searched.
        child.SetActive(false);
        var grandChild = new GameObject("grandchild");
        grandChild.Transform.SetParent(child.Transform);
        grandChild.AddComponent<SpriteRenderer>();
        _shell.State.SetGlobal("root", root);
        _shell.State.SetGlobal("empty", new GameObject("empty"));

        _shell.Run("TweenTool.DOAllSpriteRenderFade(root, 0.25, 0.5, function() Note('faded') end)");
        // A node without renderers yields an empty array and no callback. The expected value is a
        // long because that is how the Lua integer arrives in C#.
        Assert.Equal(0L, _shell.Run("return TweenTool.DOAllSpriteRenderColor(empty, 1, 0, 0, 1, 0.5, function() Note('never') end).Length"));
        Seconds(1);

        Assert.Equal("faded,faded,faded", _shell.TakeNotes(","));
        Assert.All(root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true), r => Assert.Equal(0.25f, r.Color.A, 3));
    }

    [Fact]
    public void Colour_goes_to_the_image_only_and_alpha_adds_a_canvas_group_at_once()
    {
        var node = new GameObject("both", rectTransform: true);
        var image = node.AddComponent<Image>();
        var sprite = node.AddComponent<SpriteRenderer>();
        _shell.State.SetGlobal("node", node);

        _shell.Run("TweenTool.DoColor(node, 1, 0, 0, 1, 0.5); TweenTool.DOAlpha(node, 0.3)");
        // Read before a frame runs: DOAlpha must have added the missing CanvasGroup and set its
        // alpha within the call.
        Assert.Equal(0.3f, node.GetComponent<CanvasGroup>()!.Alpha);
        Seconds(1);

        Assert.Equal(new Color(1, 0, 0, 1), image.Color);
        Assert.Equal(Color.White, sprite.Color);
    }

    [Fact]
    public void A_bezier_move_walks_the_curve_points_calls_back_once_and_kills_its_tween()
    {
        var node = new GameObject("n");
        var path = EngineUtility.GetBeizerList(Vector3.Zero, new Vector3(2, 4, 0), new Vector3(4, 0, 0), 4);
        // Four steps sample the curve at t = 0.25, 0.5, 0.75 and 1, leaving out the start point.
        // At 0.25, x is 2·0.75·0.25·2 + 0.0625·4 = 1 and y is 2·0.75·0.25·4 = 1.5.
        Assert.Equal([new(1, 1.5f, 0), new(2, 2, 0), new(3, 1.5f, 0), new(4, 0, 0)], path);

        _shell.State.SetGlobal("node", node);
        var tween = (Tweening.Tween)_shell.Run("return TweenTool.BezierMove(node, Vector3(0,0,0), Vector3(2,4,0), Vector3(4,0,0), 1, function() Note('arrived') end, 1)")!;
        Seconds(1.5);

        Assert.Equal(new Vector3(4, 0, 0), node.Transform.Position, new Vector3Comparer(1e-4f));
        Assert.Equal("arrived", _shell.TakeNotes(","));
        // The reference is still held here, but the tween behind it must have been killed after
        // arriving.
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_leaves_its_properties_where_they_are_without_completion()
    {
        _shell.Run("""
            node = GameObject.New('n')
            seq = TweenTool.CreateSequence()
            TweenTool.SequenceAppend(seq, TweenTool.DOLocalMoveX(node, 10, 1, function() Note('done') end))
            """);
        Seconds(0.5);
        _shell.Run("TweenTool.SequenceKill(seq)");
        // Read after the kill, so this is the resting place; the range check below shows that the
        // move was under way and unfinished.
        var x = (double)_shell.Run("return node.Transform.LocalPosition.x")!;
        Seconds(1);
        Assert.InRange(x, 1, 9);
        Assert.Equal(x, (double)_shell.Run("return node.Transform.LocalPosition.x")!);
        Assert.Equal("", _shell.TakeNotes(","));
    }

    /// <summary>
    /// Compares positions by distance, for values built up over many frames that need not land on
    /// exact floats.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, so a
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
