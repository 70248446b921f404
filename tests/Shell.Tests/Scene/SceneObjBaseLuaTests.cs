/*
 * Exercises a scene object's behaviour from Lua on a hero template written to disk for the test.
 * The constructor writes the content, starts the shell, loads the hero and runs frames until the
 * load callback has stored its logic in the global Hero. Tests then call methods on that global
 * and compare either the notes collected in Got or the state of the engine objects. Loads and
 * tweens finish over frames, so frames must run between such a call and its check.
 */
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Renderers;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.Scene;

/// <summary>A scene object loaded through the asset facade, driven from Lua: its parts, sprites, effects and placement.</summary>
[Collection(ShellStatics.Name)]
public sealed class SceneObjBaseLuaTests : IDisposable
{
    // A hero with a named head point (no dictionary authored), two sprites (one inactive) and a spark effect.
    private const string Hero = """
        {"format": 1, "root": {"id": 1, "name": "Hero", "components": [], "children": [
          {"id": 2, "name": "m_HeadPoint", "components": []},
          {"id": 3, "name": "Body", "components": [
            {"id": 4, "type": "Engine.Renderers.SpriteRenderer", "fields": {}},
            {"id": 5, "type": "GameSpace.UGF_Sprite", "fields": {}}]},
          {"id": 6, "name": "Weapon", "active": false, "components": [
            {"id": 7, "type": "Engine.Renderers.SpriteRenderer", "fields": {}},
            {"id": 8, "type": "GameSpace.UGF_Sprite", "fields": {}}]},
          {"id": 9, "name": "Spark", "components": [
            {"id": 10, "type": "Engine.Renderers.ParticleSystem", "fields": {"PlayOnAwake": false}}]}]}}
        """;

    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public SceneObjBaseLuaTests()
    {
        // The template and material are written before the shell starts and the script asks for
        // them.
        AddContent("Assets/GameMain/Res/Entities/Hero/Hero.tpl", Hero);
        AddContent("Assets/GameMain/Res/Materials/Other/Grey.mat", """{"name": "Grey", "shader": "Sprites/Effect"}""");
        _shell = LuaShell.Started(_content, editorResources: true);
        // Note counts its arguments with select('#'), so a nil in the middle or at the end is
        // written as 'nil' instead of cutting the line short.
        _shell.Run("""
            AU = GameSpace.AssetUtility; Got = {}
            function Note(...) local t = { ... }; for i = 1, select('#', ...) do t[i] = tostring(t[i]) end; Got[#Got + 1] = table.concat(t, ',') end
            AU.LoadEntity(AU.GetEntityAsset('Hero/Hero'), 'UIModelEntity', 0, function(info) Hero = info.obj.Logic end)
            """);
        _shell.Shell.Host.RunFrames(3);
    }

    public void Dispose()
    {
        // The static asset facade is shut down while the shell still exists, and the content goes
        // last.
        AssetUtility.Shutdown();
        _shell.Dispose();
        _content.Dispose();
    }

    private void AddContent(string assetName, string text)
    {
        var path = Path.Combine(_content.Content, assetName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Written as UTF-8 without a byte order mark.
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }

    /// <summary>
    /// Reads the Lua global on each use; it is valid once the constructor's frames have completed
    /// the load.
    /// </summary>
    private SceneObjBase HeroLogic => (SceneObjBase)_shell.Run("return Hero")!;

    [Fact]
    public void A_script_finds_named_parts_sorts_layers_and_places_the_object()
    {
        var hero = HeroLogic;
        Assert.Equal(new Vector3(0, 30, 0), hero.Transform.Position); // placed when its logic starts
        // Get('Body') yields nil although that child exists, so a child's name alone does not make
        // it a part. The sprite count of 2 includes the inactive Weapon. Without a sorting group
        // the name is empty and the order is -1.
        _shell.Run("""
            Note(Hero:Get('m_HeadPoint').Name, Hero:Get('Body'), Hero:Get('m_HeadPoint', 'GameObject').Name)
            Note(Hero:GetSortingGroupName() == '', Hero:GetSortingGroupOrder())
            Hero:SetSortingGroup('Default', 7)
            Note(Hero:GetSortingGroupName(), Hero:GetSortingGroupOrder())
            Hero:SetLayer(10); Note(Hero:GetLayer())
            Hero:SetScale(2, 2, 1); Hero:SetLocalPosition(5, 6, 0)
            Note(Hero.m_ChildUGFSprite.Length, Hero.m_ParticleSystems.Length)
            Hero:ShowAllParticleSystem(false)
            """);
        Assert.Equal("m_HeadPoint,nil,m_HeadPoint;true,-1;Default,7;10;2,1", _shell.TakeNotes());
        Assert.False(hero.GameObject.Transform.Find("Spark")!.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(2, 2, 1), hero.Transform.LocalScale);
        Assert.Equal(new Vector3(5, 6, 0), hero.Transform.LocalPosition);
    }

    [Fact]
    public void A_placement_made_in_the_load_callback_holds_on_first_show_and_from_the_pool()
    {
        // Place builds a callback for one x value, which keeps the two loads apart: 1 on first
        // show, 4 from the pool.
        _shell.Run("""
            function Place(x) return function(info) Placed = info.obj; info.obj.Transform.Position = Vector3(x, 2, 3) end end
            PlacedId = AU.LoadEntity(AU.GetEntityAsset('Hero/Hero'), 'UIModelEntity', 0, Place(1))
            """);
        _shell.Shell.Host.RunFrames(3);
        var first = (Engine.Core.Component)_shell.Run("return Placed")!;
        // The logic's own start position is (0, 30, 0), so this also shows that it does not
        // overwrite what the callback set.
        Assert.Equal(new Vector3(1, 2, 3), first.Transform.Position);

        _shell.Run("GameSpace.GameMain.Entity:HideEntity(PlacedId)");
        // Lets the hide complete, so that the next load can take the instance from the pool.
        _shell.Shell.Host.RunFrames(2);
        _shell.Run("AU.LoadEntity(AU.GetEntityAsset('Hero/Hero'), 'UIModelEntity', 0, Place(4))");
        _shell.Shell.Host.RunFrames(3);
        var again = (Engine.Core.Component)_shell.Run("return Placed")!;
        // The same node proves the pool was used; with a new instance the position check would
        // only repeat the first case.
        Assert.Same(first.GameObject, again.GameObject);
        Assert.Equal(new Vector3(4, 2, 3), again.Transform.Position);
    }

    [Fact]
    public void Get_sorting_group_on_a_plain_object_adds_none()
    {
        _shell.Run("Note(Hero:GetSortingGroupName() == '', Hero:GetSortingGroupOrder())");
        Assert.Equal("true,-1", _shell.TakeNotes());
        // The getters must leave the object as it was: a group added by a mere read would change
        // how it sorts.
        Assert.Null(HeroLogic.GetComponent<SortingGroup>());
    }

    [Fact]
    public void Attach_and_detach_return_the_node_under_its_group_and_drop_its_sorting_group()
    {
        var hero = HeroLogic;
        // The parent given at load time is remembered because detaching must return to it, not to
        // the scene root.
        var group = hero.Transform.Parent;
        var mount = new GameObject("Mount");
        mount.Transform.Position = new Vector3(100, 0, 0);
        _shell.State.SetGlobal("mount", mount.Transform);
        _shell.Run("Hero:DetachFrom()"); // never attached: stays in its group
        Assert.Same(group, hero.Transform.Parent);

        // Attaching twice in a row must not make the mount the remembered parent; one detach still
        // leads back to the group. The sorting group is added first so that its absence afterwards
        // means something.
        _shell.Run("Hero:SetSortingGroup('Default', 3); Hero:AttachTo(mount, false); Hero:AttachTo(mount, true)");
        Assert.Same(mount.Transform, hero.Transform.Parent);
        _shell.Run("Hero:DetachFrom()");
        Assert.Same(group, hero.Transform.Parent);
        Assert.Null(hero.GetComponent<SortingGroup>());
    }

    [Theory]
    [InlineData("Other/Grey", "Grey")] // both sprites load it
    [InlineData("Other/Missing", null)] // both loads fail: the callback still comes, once
    public void Set_material_calls_back_once_when_every_child_sprite_has_reported(string material, string? shown)
    {
        _shell.Run($"Hero:SetMaterial(AU.GetMaterialsAsset('{material}'), function() Note('done') end)");
        // No note yet: the callback waits for the material loads and does not run inside
        // SetMaterial.
        Assert.Equal("", _shell.TakeNotes());
        _shell.Shell.Host.RunFrames(3);
        // Two sprites report but one note appears, so the reports are counted together. A failed
        // load must count as well, or the callback would never come.
        Assert.Equal("done", _shell.TakeNotes());
        foreach (var sprite in HeroLogic.m_ChildUGFSprite)
            Assert.Equal(shown, sprite.m_SpriteRenderer!.SharedMaterial?.Name);
    }

    [Fact]
    public void Tweens_and_tints_reach_every_child_sprite_and_an_object_without_sprites_calls_back_at_once()
    {
        // SetAlpha replaces only the alpha of the colour set just before: (1, 0, 0, 1) becomes (1,
        // 0, 0, 0.5).
        _shell.Run("""
            Hero:SetColor(1, 0, 0, 1); Hero:SetAlpha(0.5)
            Hero:SetAllMaskInteraction(SpriteMaskInteraction.VisibleInsideMask)
            Hero:SetMaterialParameterDoFloat('_Level', 0, 1, 0.5, function() Note('tweened') end)
            """);
        // 40 frames are about 0.67 s, past the end of the 0.5 s tween.
        _shell.Shell.Host.RunFrames(40);
        Assert.Equal("tweened", _shell.TakeNotes());
        foreach (var sprite in HeroLogic.m_ChildUGFSprite)
        {
            Assert.Equal(new Engine.Mathematics.Color(1, 0, 0, 0.5f), sprite.m_SpriteRenderer!.Color);
            Assert.Equal(1f, sprite.m_SpriteRenderer.Material.GetFloat("_Level"));
            Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, sprite.m_SpriteRenderer.MaskInteraction);
        }

        // No child sprite means nothing to wait for. The callbacks run within the calls, as no
        // frame passes before the notes are read, and neither the material name nor the parameter
        // has to exist.
        var bare = new GameObject("Bare").AddComponent<SceneObjBase>();
        _shell.State.SetGlobal("bare", bare);
        _shell.Run("bare:SetMaterial('x', function() Note('no sprites') end); bare:SetMaterialParameterDoFloat('a', 0, 1, 1, function() Note('none') end)");
        Assert.Equal("no sprites;none", _shell.TakeNotes());
    }
}
