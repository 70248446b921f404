/*
 * Checks the shader effects of the UI and of sprites frame by frame: glow, greyscale, fade, colour
 * adjust, flow, inner outline, shader loop, the material helper and the property list. The
 * constructor makes a host and a canvas, and Image hangs test images under that canvas. A test
 * sets an effect's fields, runs the host with Steps (0.02 s frames) or Frames (default frames),
 * and reads the shader parameter from the material after each one. Many effects move by bound /
 * (time x 60) a step, and the expected numbers are worked out from that.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.UI;
using GameSpace;

namespace Shell.Tests.Effects;

[Collection(ShellStatics.Name)]
public sealed class ShaderEffectTests : IDisposable
{
    /// <summary>
    /// A frame of this length carries one fixed step, so Steps(n) advances the glow and fade
    /// effects by n steps.
    /// </summary>
    private const double FixedStep = 0.02;
    private readonly EngineHost _host = new();
    private readonly GameObject _root;

    public ShaderEffectTests()
    {
        _root = new GameObject("Canvas", rectTransform: true);
        _root.AddComponent<Canvas>();
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    private UGF_Image Image(string name, Material? material = null)
    {
        var node = new GameObject(name, rectTransform: true);
        node.Transform.SetParent(_root.Transform, false);
        var image = node.AddComponent<UGF_Image>();
        image.Material = material;
        return image;
    }

    /// <summary>
    /// Sets type, times and bounds before Play, so the first step already runs with them. The
    /// bounds are 0 and 1, which makes the change per step 1 / (duration x 60).
    /// </summary>
    private GlowShader Glow(GlowType type, float duration, float count = 0, float interval = 0)
    {
        var glow = Image("Glowing").GameObject.AddComponent<GlowShader>();
        (glow.Type, glow.Duration, glow.Count, glow.Interval) = (type, duration, count, interval);
        (glow.MinGlowValue, glow.MaxGlowValue) = (0f, 1f);
        glow.Init(true);
        glow.Play();
        return glow;
    }

    private void Steps(int count) => _host.RunFrames(count, FixedStep);

    [Fact]
    public void A_to_max_glow_rises_by_max_over_duration_times_60_per_fixed_step_and_stops_on_the_first_step_above()
    {
        var glow = Glow(GlowType.ToMax, duration: 2f);
        var material = glow.m_Materials.Single();
        Assert.Equal(ShaderEffBase.EffectShaderName, material.Shader.Name);
        Assert.True(material.IsKeywordEnabled(GlowShader.GlowKeyword));

        var seen = new List<float>();
        for (var i = 0; i < 125; i++)
        {
            Steps(1);
            seen.Add(material.GetFloat(GlowShader.GlowParameter));
        }
        // The step is 1 / (2 x 60) = 1/120, whatever the frame length: at 0.02 s a step the full
        // rise takes 120 steps, which is 2.4 s and not 2 s.
        Assert.Equal(1f / 120f, seen[0], 5);
        Assert.Equal(2f / 120f, seen[1], 5);
        // In exact sums step 120 (index 119) reaches 1 and step 121 goes above it; the range
        // leaves room for float rounding.
        var stop = seen.FindIndex(v => v > 1f);
        Assert.InRange(stop, 119, 121);
        // The value that went above 1 is kept as it is, not cut back to the maximum, and does not
        // move again.
        Assert.All(seen.Skip(stop), v => Assert.Equal(seen[stop], v));
        Assert.False(glow.StartPlay);
    }

    [Theory]
    [InlineData(GlowType.ToMax, 1f)]
    [InlineData(GlowType.ToMin, 0f)]
    [InlineData(GlowType.Loop, 0f)]
    public void A_zero_duration_glow_jumps_to_its_end_and_completes_without_NaN(GlowType type, float end)
    {
        // The count matters for the Loop row: with a count of zero a loop would not touch the
        // glow.
        var glow = Glow(type, duration: 0f, count: 2);
        // Starting between the bounds means that an end value of 0 or 1 must come from the jump.
        glow.Glow = 0.5f;
        Steps(3);
        var value = glow.m_Materials.Single().GetFloat(GlowShader.GlowParameter);
        Assert.Equal(end, value);
        Assert.Equal(end, glow.Glow);
        Assert.False(glow.StartPlay);
        Assert.False(float.IsNaN(glow.Speed));
    }

    [Fact]
    public void A_loop_glow_flickers_count_times_waiting_the_interval_before_each_rise_then_rests_below_the_minimum()
    {
        var glow = Glow(GlowType.Loop, duration: 0.1f, count: 2, interval: 0.5f); // 6 steps up, 6 down
        var material = glow.m_Materials.Single();
        var seen = new List<float>();
        // One flicker is about 25 waiting steps and 13 or so moving ones, so two are over well
        // before step 150 and the rest shows the glow at rest.
        for (var i = 0; i < 150; i++)
        {
            Steps(1);
            seen.Add(material.GetFloat(GlowShader.GlowParameter));
        }
        Assert.Equal(2f, glow.m_ExecuteCount);
        // A peak is above the value before it and not below the one after it. The first and last
        // values lack a neighbour and are left out.
        var peaks = seen.Where((v, i) => i > 0 && i < seen.Count - 1 && v > seen[i - 1] && v >= seen[i + 1]).Count();
        Assert.Equal(2, peaks);
        // A fall ends on the first value below 0, so that marks the end of the first flicker; the
        // next value above 0 is the start of the second rise.
        var firstEnd = seen.FindIndex(v => v < 0f);
        var secondRise = seen.FindIndex(firstEnd + 1, v => v > 0f);
        Assert.InRange(secondRise - firstEnd, 24, 27); // 0.5 s of 0.02 s steps
        Assert.True(seen[^1] < 0f);
        Assert.All(seen.TakeLast(20), v => Assert.Equal(seen[^1], v));
    }

    [Fact]
    public void A_loop_glow_with_count_zero_never_changes_the_glow()
    {
        var glow = Glow(GlowType.Loop, duration: 0.1f);
        Steps(30);
        Assert.Equal(0f, glow.m_Materials.Single().GetFloat(GlowShader.GlowParameter));
    }

    [Fact]
    public void Stopping_a_glow_turns_the_keyword_off_and_images_keep_the_effect_material()
    {
        var glow = Glow(GlowType.ToMax, duration: 1f);
        var node = glow.GameObject;
        // Ten steps lift the glow to about 1/6, so the zero checked at the end is the work of
        // Stop.
        Steps(10);
        var material = glow.m_Materials.Single();
        glow.Stop();
        Assert.False(material.IsKeywordEnabled(GlowShader.GlowKeyword));
        Assert.Same(material, node.GetComponent<UGF_Image>()!.Material);
        Assert.Equal(0f, glow.Glow);
    }

    [Fact]
    public void Greyscale_stop_restores_the_material_recorded_at_play_and_plays_reuse_one_material_per_node()
    {
        var authored = new Material(Shader.Find(Shader.UIDefault), "Authored");
        var image = Image("Grey", authored);
        var child = Image("Child");
        child.Transform.SetParent(image.Transform, false);
        var grey = image.GameObject.AddComponent<Greyscale>();
        // Init(false) takes in the child as well as the node itself, hence two objects here and
        // two materials after Play.
        grey.Init(false);
        Assert.Equal(2, grey.m_Objs.Count);

        grey.Play();
        var effect = image.Material!;
        Assert.Equal(ShaderEffBase.EffectShaderName, effect.Shader.Name);
        Assert.True(effect.IsKeywordEnabled(Greyscale.GreyscaleKeyword));
        Assert.Equal(Greyscale.Luminosity, effect.GetFloat(Greyscale.LuminosityParameter));
        Assert.Equal(2, grey.m_Materials.Count);

        grey.Stop();
        // The two images get back different things: the authored material for the node and none
        // for the child, since that is what they had at Play.
        Assert.Same(authored, image.Material);
        Assert.Null(child.Material);
        Assert.False(effect.IsKeywordEnabled(Greyscale.GreyscaleKeyword));

        for (var i = 0; i < 3; i++)
        {
            grey.Play();
            // A second Play while the effect is on must not record the effect material as the one
            // to restore, or the Stop below would leave it on the image.
            grey.Play();
            Assert.Same(effect, image.Material);
            grey.Stop();
        }
        Assert.Same(authored, image.Material);
        // Seven plays on two nodes still made two materials.
        Assert.Equal(2, grey.Made.MadeCount);

        EngineObject.Destroy(grey);
        // The frame lets the destroy take effect; the effect material dies with the component
        // while the authored one stays in use.
        _host.RunFrame();
        Assert.False(effect.IsAlive);
        Assert.Same(authored, image.Material);
    }

    [Fact]
    public void Effects_drive_2D_sprites_and_a_stopped_glow_leaves_sprites_on_the_lit_default_shader()
    {
        var node = new GameObject("Sprite");
        var sprite = node.AddComponent<SpriteRenderer>();
        var glow = node.AddComponent<GlowShader>();
        glow.Init(true);
        glow.Play();
        Assert.Equal(ShaderEffBase.EffectShaderName, sprite.SharedMaterial!.Shader.Name);
        // Stopping treats sprites apart from images: an image keeps the effect material, a sprite
        // moves to a material with the lit default shader.
        glow.Stop();
        Assert.Equal(Shader.SpritesLitDefault, sprite.SharedMaterial!.Shader.Name);
    }

    [Fact]
    public void The_component_plays_an_unadded_glow_not_at_all_initialises_a_greyscale_and_ignores_other_types()
    {
        var hub = new GameObject("Hub").AddComponent<ShaderEffectComponent>();
        var image = Image("Target");

        // This adds the missing glow component but does not start it, so the image gets no
        // material.
        hub.PlayShaderEffect(image.GameObject, ShaderEffect.Glow, true);
        Assert.False(image.GetComponent<GlowShader>()!.StartPlay);
        Assert.Null(image.Material);

        // A greyscale needs no second call: it is added, initialised and started in one go.
        hub.PlayShaderEffect(image.GameObject, ShaderEffect.Greyscale, true);
        var grey = image.GetComponent<Greyscale>()!;
        Assert.True(grey.m_Init && grey.StartPlay);
        // 7 stands for an effect type the component does not handle; the answer is null, not an
        // exception.
        Assert.Null(hub.AddShaderEffect(image.GameObject, (ShaderEffect)7, true));

        var bare = Image("Bare");
        // Closing on a node without effects leaves its empty material slot alone.
        hub.CloseShaderEffect(bare.GameObject);
        Assert.Null(bare.Material);

        // Called on the canvas, this reaches the images below it and gives the bare one a default
        // sprite material. The second call must keep that material and not make a new one.
        hub.CleanMaterial(_root);
        Assert.Equal(Shader.SpritesDefault, bare.Material!.Shader.Name);
        var cleaned = bare.Material;
        hub.CleanMaterial(_root);
        Assert.Same(cleaned, bare.Material);
    }

    /// <summary>
    /// Builds a fade between 0 and 1 on an image that already draws with the effect shader. The
    /// frame lets the component start and find its image, since the tests read m_Image right after
    /// this.
    /// </summary>
    private FadeShader Fade(float time)
    {
        var image = Image("Fading", new Material(Shader.Find(ShaderEffBase.EffectShaderName)));
        var fade = image.GameObject.AddComponent<FadeShader>();
        (fade.FadeAmountLoopTime, fade.MinFadeAmountValue, fade.MaxFadeAmountValue) = (time, 0f, 1f);
        _host.RunFrame();
        return fade;
    }

    [Fact]
    public void A_fade_in_rises_to_the_maximum_calls_back_once_and_may_overshoot_by_less_than_a_step()
    {
        var fade = Fade(time: 0.5f);
        var material = fade.m_Image!.Material!;
        var calls = 0;
        fade.InFade();
        // InFade writes the starting value at once, before any step has run.
        Assert.Equal(0f, material.GetFloat(FadeShader.FadeParameter));
        var seen = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            Steps(1);
            seen.Add(material.GetFloat(FadeShader.FadeParameter));
            // Counts once, at the first step that finds IsChange off, so calls is 1 if the fade
            // ended within the 40 steps.
            if (!fade.IsChange && calls == 0) calls++;
        }
        Assert.Equal(1f / 30f, seen[0], 5);
        // The step is 1 / (0.5 x 60) = 1/30. The last addition may carry the value past 1 by up to
        // that much, and it is not cut back.
        Assert.InRange(seen[^1], 1f, 1f + 1f / 30f);
        Assert.False(fade.IsChange);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_zero_time_fade_jumps_to_its_bound_on_the_next_step()
    {
        var fade = Fade(time: 0f);
        fade.InFade();
        Steps(1);
        Assert.Equal(1f, fade.m_Image!.Material!.GetFloat(FadeShader.FadeParameter));
        Assert.False(fade.IsChange);
        // OutFade throws while the noise list is empty, so it needs a texture before the way back
        // can be tested.
        fade.m_NoiseImgList.Add(new Texture2D("noise", 2, 2));
        fade.OutFade();
        Steps(1);
        Assert.Equal(0f, fade.FadeAmount);
        // With a time of zero the speed cannot come from a plain division, which could give
        // infinity or NaN.
        Assert.False(float.IsNaN(fade.FadeAmountLoopSpeed));
    }

    [Fact]
    public void Fading_out_needs_a_noise_texture_and_a_random_pick_can_take_the_last_one()
    {
        var fade = Fade(time: 1f);
        Assert.Throws<InvalidOperationException>(() => fade.OutFade());
        // The failed call must not leave the fade marked as running.
        Assert.False(fade.IsChange);

        // A fixed seed makes the picks the same in every run, so the test cannot fail by chance.
        RandomSource.For(_host.World).Random = new Random(7);
        var noises = new[] { new Texture2D("noise", 2, 2), new Texture2D("noise", 2, 2) };
        fade.m_NoiseImgList.AddRange(noises);
        fade.m_RandomImg = true;
        var picked = new HashSet<Texture?>();
        for (var i = 0; i < 20; i++)
        {
            // The texture is set within OutFade itself, so repeated calls need no frames between
            // them.
            fade.OutFade();
            picked.Add(fade.m_Image!.Material!.GetTexture(FadeShader.NoiseParameter));
        }
        // Equal sets mean that both textures came up in the 20 picks, including the one at the
        // last index, which a range that is one too short would miss.
        Assert.Equal(noises.ToHashSet<Texture?>(), picked);
    }

    [Fact]
    public void Colour_adjust_puts_the_image_on_its_shader_and_swings_a_looping_parameter_between_its_bounds()
    {
        var image = Image("Adjusted");
        var adjust = image.GameObject.AddComponent<ColorAdjust>();
        adjust.Brightness.CurValue = 1.2f;
        adjust.Saturation = new ColorAdjustShaderData { IsLoopChange = true, Duration = 1f, MinValue = 0.2f, MaxValue = 1f, CurValue = 0.2f };
        // A loop with zero duration goes straight to its maximum, so the contrast reads 1.5 after
        // the first frame.
        adjust.Contrast = new ColorAdjustShaderData { IsLoopChange = true, Duration = 0f, MaxValue = 1.5f };
        _host.RunFrame();
        var material = image.Material!;
        Assert.Equal(ColorAdjust.ShaderName, material.Shader.Name);
        Assert.Equal(1.2f, material.GetFloat("_Brightness"));
        Assert.Equal(1.5f, material.GetFloat("_Contrast"));

        var seen = new List<float>();
        // 30 frames of 0.1 s are 3 s, three times the duration, which leaves time for a rise and a
        // fall.
        for (var i = 0; i < 30; i++)
        {
            _host.RunFrames(1, 0.1);
            seen.Add(material.GetFloat("_Saturation"));
        }
        Assert.All(seen, v => Assert.InRange(v, 0.2f, 1f));
        // The exact 1 shows that this effect stops at its bound, where a glow or a fade may go
        // past it.
        Assert.Contains(1f, seen);
        Assert.True(seen.IndexOf(1f) < seen.FindLastIndex(v => v < 0.5f)); // back down after the top
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0f, 1)]
    public void A_flow_rises_to_its_maximum_and_holds_it(float time, int framesToTop)
    {
        var image = Image("Flow", new Material(Shader.Find("Custom/RisingFlow")));
        var flow = image.GameObject.AddComponent<PolyFlow>();
        flow.Time = time;
        _host.RunFrame();
        var seen = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            _host.RunFrame();
            seen.Add(image.Material!.GetFloat(PolyFlow.FlowParameter));
        }
        // At 1/30 a frame the top needs 30 frames. One ran before the loop, so it is reached at
        // index 28, or 29 with rounding. For time 0 the range is -1 to 0, and the last assertion
        // rules out the -1 that means no hit.
        Assert.InRange(seen.FindIndex(v => v >= 1f), framesToTop - 2, framesToTop - 1); // the start frame steps once
        if (time > 0f) Assert.Equal(1f / 30f, seen[1] - seen[0], 4);
        Assert.All(seen, v => Assert.False(float.IsNaN(v)));
        // The flow ends exactly at its maximum, with no overshoot.
        Assert.Equal(1f, seen[^1]);
    }

    [Fact]
    public void Effects_on_a_unit_made_inactive_collect_its_sprite_when_played_and_greyscale_restores_it()
    {
        var unit = new GameObject("Unit");
        unit.SetActive(false); // a pooled entity is built inactive: awake collects no sprite
        var body = new GameObject("Body");
        body.Transform.SetParent(unit.Transform, false);
        var sprite = body.AddComponent<SpriteRenderer>();
        var glow = unit.AddComponent<GlowShader>();
        var grey = unit.AddComponent<Greyscale>();
        unit.SetActive(true);
        _host.RunFrame();

        // Neither effect collected the sprite while the unit was inactive, so Play has to look for
        // it again; without that the sprite would get no effect material.
        glow.Play();
        Assert.True(sprite.SharedMaterial!.IsKeywordEnabled(GlowShader.GlowKeyword));
        glow.Stop();
        // Taken after the glow has stopped, because the greyscale must restore whatever the sprite
        // has at its own Play.
        var before = sprite.SharedMaterial;
        grey.Play();
        Assert.True(sprite.SharedMaterial!.IsKeywordEnabled(Greyscale.GreyscaleKeyword));
        grey.Stop();
        Assert.Same(before, sprite.SharedMaterial);
    }

    /// <summary>
    /// Runs default frames and reads the value after each, so index 0 holds the result of the first
    /// frame, in which a new component also starts.
    /// </summary>
    private List<float> Frames(int count, Func<float> read)
    {
        var seen = new List<float>();
        for (var i = 0; i < count; i++)
        {
            _host.RunFrame();
            seen.Add(read());
        }
        return seen;
    }

    private static Material EffectMaterial() => new(Shader.Find(ShaderEffBase.EffectShaderName));

    [Fact]
    public void An_inner_outline_reads_its_material_then_swings_the_glow_between_its_bounds_each_frame()
    {
        var material = EffectMaterial();
        material.SetFloat(InnerOutline.ThicknessParameter, 3f);
        material.SetFloat(InnerOutline.AlphaParameter, 0.8f);
        var outline = Image("Outlined", material).GameObject.AddComponent<InnerOutline>();
        (outline.GlowIsLoop, outline.GlowLoopTime, outline.MinGlowValue, outline.MaxGlowValue) = (true, 0.25f, 1f, 2f);
        // From 1 to 2 takes about 8 frames at 2/15 each, so 80 frames hold several swings.
        var seen = Frames(80, () => material.GetFloat(InnerOutline.GlowParameter));

        Assert.Equal((3f, 0.8f), (outline.InnerOutlineThickness, outline.InnerOutlineAlpha));
        Assert.Equal(2f / 15f, seen[1] - seen[0], 4); // max / (0.25 s x 60)
        // The glow turns after it has crossed a bound, so it may lie outside by up to one step on
        // either side.
        Assert.All(seen, v => Assert.InRange(v, 1f - 2f / 15f, 2f + 2f / 15f));
        var top = seen.IndexOf(seen.Max());
        Assert.True(top > 0 && seen[top + 1] < seen[top], "the glow turns at its maximum");
        // After the top the glow has to dip below 1, and the last value must lie above that dip,
        // which proves it turned upwards again.
        Assert.True(seen.Skip(top).Min() < 1f && seen[^1] > seen.Skip(top).Min(), "and rises again below its minimum");
    }

    [Fact]
    public void A_zero_loop_time_holds_the_inner_outline_glow_at_its_maximum()
    {
        var material = EffectMaterial();
        var outline = Image("Outlined", material).GameObject.AddComponent<InnerOutline>();
        (outline.GlowIsLoop, outline.GlowLoopTime, outline.MaxGlowValue) = (true, 0f, 1.5f);
        var seen = Frames(3, () => material.GetFloat(InnerOutline.GlowParameter));
        // The maximum is there from the first frame on, with no rise before it.
        Assert.All(seen, v => Assert.Equal(1.5f, v));
        Assert.Equal(1.5f, outline.InnerOutlineGlow);
        Assert.False(float.IsNaN(outline.GlowLoopSpeed));
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    public void A_shader_loop_drives_the_drawn_material_once_up_or_up_and_down_and_a_zero_speed_jumps_to_the_top(bool loop, float speed)
    {
        var material = EffectMaterial();
        var image = Image("Looping", material);
        var shaderLoop = image.GameObject.AddComponent<ShaderLoop>();
        (shaderLoop.ShaderParameter, shaderLoop.isLoop, shaderLoop.Speed, shaderLoop.MinValue, shaderLoop.MaxValue) = ("_Glow", loop, speed, 0f, 1f);
        // With speed 0.5 a rise takes about 30 frames, so 90 leave room to see what follows the
        // top.
        var seen = Frames(90, () => material.GetFloat("_Glow"));

        Assert.Same(material, shaderLoop.m_Material);
        Assert.All(seen, v => Assert.False(float.IsNaN(v)));
        // Speed works as the time of a rise, so zero means no rise at all: the value is at the top
        // from the first frame.
        if (speed == 0f)
        {
            Assert.All(seen, v => Assert.Equal(1f, v));
            return;
        }
        Assert.Equal(1f / 30f, seen[1] - seen[0], 4);
        var top = seen.IndexOf(seen.Max());
        // As with the fade, the top may exceed the maximum by up to one step of 1/30.
        Assert.InRange(seen[top], 1f, 1f + 1f / 30f);
        // Ten frames of falling at 1/30 take off about 0.33, a little more than the 0.3 asked for.
        // Without looping the top value, overshoot included, must stay put.
        if (loop)
            Assert.True(seen[top + 10] < seen[top] - 0.3f, "a loop falls again, written to the same material");
        else
            Assert.All(seen.Skip(top), v => Assert.Equal(seen[top], v));
    }

    [Fact]
    public void A_shader_loop_without_an_image_does_nothing()
    {
        var node = new GameObject("Bare", rectTransform: true);
        node.Transform.SetParent(_root.Transform, false);
        var shaderLoop = node.AddComponent<ShaderLoop>();
        shaderLoop.ShaderParameter = "_Glow";
        // The frames must pass without an exception, and the value must not run on with no
        // material to write to.
        _host.RunFrames(3);
        Assert.Equal(0f, shaderLoop.CurValue);
    }

    [Fact]
    public void The_material_helper_copies_the_material_once_writes_its_slots_and_puts_the_original_back_when_destroyed()
    {
        var authored = EffectMaterial();
        var image = Image("Helped", authored);
        var helper = image.GameObject.AddComponent<UIMaterialHelper>();
        // Count limits the slots that are written: with 2, the plain fields and those ending in 1
        // are used, and the ones ending in 2 are left out.
        helper.Count = 2;
        (helper.propType, helper.propName, helper.floatValue) = (PropType.Range, "_Glow", 0.7f);
        (helper.propType1, helper.propName1, helper.colorValue1) = (PropType.Color, "_GlowColor", Color.Red);
        (helper.propType2, helper.propName2, helper.floatValue2) = (PropType.Float, "_FadeAmount", 0.2f); // beyond Count

        _host.RunFrame();
        var copy = image.Material!;
        Assert.NotSame(authored, copy);
        Assert.Same(copy, helper.m_Material);
        Assert.True(helper.init);
        Assert.False(copy.HasProperty("_Glow")); // the first frame only copies

        // The second frame writes the slots. Switching the helper off and on afterwards must not
        // make a second copy, nor put the original back.
        _host.RunFrame();
        helper.Enabled = false;
        _host.RunFrame();
        helper.Enabled = true;
        _host.RunFrame();
        Assert.Same(copy, image.Material);
        Assert.Equal(0.7f, copy.GetFloat("_Glow"));
        Assert.Equal(Color.Red, copy.GetColor("_GlowColor"));
        Assert.False(copy.HasProperty("_FadeAmount"));
        // The writes went to the copy, so other users of the authored material do not see them.
        Assert.False(authored.HasProperty("_Glow"));

        EngineObject.Destroy(helper);
        // The frame lets the destroy take effect: the image gets the authored material back and
        // the copy, which the helper made, is destroyed with it.
        _host.RunFrame();
        Assert.Same(authored, image.Material);
        Assert.False(copy.IsAlive);
    }

    [Fact]
    public void Shader_change_lists_the_properties_of_the_shader_its_image_or_sprite_draws_with()
    {
        // Declarations are static and go by shader name; a fresh name keeps other tests from
        // changing this list.
        var name = "Test/Listed-" + Guid.NewGuid();
        Shader.DeclareProperties(name, [new("_MainTex", ShaderPropertyType.Texture), new("_Tint", ShaderPropertyType.Color), new("_Amount", ShaderPropertyType.Range)]);
        var image = Image("Listed", new Material(Shader.Find(name)));
        var onImage = image.GameObject.AddComponent<ShaderChange>();
        var spriteNode = new GameObject("Sprite");
        spriteNode.AddComponent<SpriteRenderer>().SharedMaterial = new Material(Shader.Find(name));
        spriteNode.AddComponent<UGF_Sprite>();
        var onSprite = spriteNode.AddComponent<ShaderChange>();
        // Set before the first frame, so that the component looks at the sprite when it starts;
        // the one on the image keeps its default.
        onSprite._ChangeType = ChangeType.Sprite;
        _host.RunFrame();

        foreach (var change in new[] { onImage, onSprite })
        {
            Assert.Equal(3, change._PropertyCount);
            // The list keeps the order of the declaration, with name and type for each property.
            Assert.Equal(["_MainTex:Texture", "_Tint:Color", "_Amount:Range"], change._ShaderPropertieList.Select(p => $"{p.name}:{p.type}"));
        }
        Assert.Same(image, onImage.m_Image);
        Assert.NotNull(onSprite.m_Sprite);
    }
}
