/*
 * Checks saving, parsing, instantiating and cloning of node trees as JSON templates and scenes.
 * Holder carries one member of each kind that the serializer has to handle, and BuildTree wires
 * two of them into a tree with references in both directions. The tests take a tree or
 * hand-written JSON through Template or SceneAsset and inspect the nodes that result. Small
 * resolvers turn asset names into objects and back, and references between nodes travel as ids
 * that must point at the new copies.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Graphics;
using Engine.Serialization;

namespace Engine.Tests.Serialization;

public enum HolderMode
{
    Idle,
    Busy,
}

public sealed class HolderData
{
    public string Label = "";
    public float[] Weights = [];
}

/// <summary>
/// A component with references to a node and to another component, a list, a colour, an enum, a
/// nested object and an asset. Private state is stored only when marked Serialized, and a public
/// field is left out when marked NotSerialized.
/// </summary>
public sealed class Holder : Behaviour
{
    public GameObject? Target;
    public Holder? Peer;
    public List<int> Numbers = new();
    public Color Tint;
    public HolderMode Mode;
    public HolderData Data = new();
    public Texture2D? Picture;
    /// <summary>
    /// Private, so it is stored only because of the attribute; Secret lets the tests set and read
    /// it.
    /// </summary>
    [Serialized] private int _secret;
    [NotSerialized] public int Transient;

    /// <summary>
    /// Starts at -1 so that a test can tell an Awake that never ran from one that saw an empty
    /// list. It is not serialized, so a copy's value can come only from its own Awake.
    /// </summary>
    [NotSerialized] public int NumbersSeenInAwake = -1;

    public int Secret
    {
        get => _secret;
        set => _secret = value;
    }

    protected override void Awake() => NumbersSeenInAwake = Numbers.Count;
}

public sealed class TemplateTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Maps a single texture to a single name in both directions. Resolve also checks the requested
    /// type, and NameOf compares by reference, so an equal but separate texture would have no name.
    /// </summary>
    private sealed class Assets : IAssetResolver
    {
        public readonly Texture2D Picture = new("hero", 2, 2);
        public object? Resolve(string assetName, Type assetType) => assetName == "Textures/hero.png" && assetType.IsInstanceOfType(Picture) ? Picture : null;
        public string? NameOf(object asset) => ReferenceEquals(asset, Picture) ? "Textures/hero.png" : null;
    }

    /// <summary>
    /// Builds Panel &gt; A &gt; B with a Holder on A and on B. B is inactive and its Holder
    /// disabled, so both flags can be checked after a copy.
    /// </summary>
    private static (GameObject Root, Holder A, Holder B) BuildTree(Assets assets)
    {
        var root = new GameObject("Panel", rectTransform: true) { Tag = "UIRoot", Layer = 5 };
        root.RectTransform!.SizeDelta = new Vector2(300, 200);
        var a = new GameObject("A");
        a.Transform.SetParent(root.Transform);
        a.Transform.LocalPosition = new Vector3(1, 2, 3);
        var b = new GameObject("B");
        b.Transform.SetParent(a.Transform);
        b.SetActive(false);

        var ha = a.AddComponent<Holder>();
        var hb = b.AddComponent<Holder>();
        ha.Target = b;
        ha.Peer = hb;
        // Together with the line above this makes a cycle. Whichever Holder is built first refers
        // to one that does not exist yet, so references can be set only after all nodes and
        // components are there.
        hb.Peer = ha;
        ha.Numbers.AddRange([3, 1, 4]);
        ha.Tint = new Color(1, 0.5f, 0.25f, 1);
        ha.Mode = HolderMode.Busy;
        ha.Data = new HolderData { Label = "x", Weights = [0.5f, 2] };
        ha.Picture = assets.Picture;
        ha.Secret = 42;
        // Set to a value other than the default, so that finding 0 in the copy shows the field was
        // left out.
        ha.Transient = 9;
        hb.Enabled = false;
        return (root, ha, hb);
    }

    [Fact]
    public void Round_trip_keeps_members_and_remaps_references_to_the_copies()
    {
        var assets = new Assets();
        var (root, a, b) = BuildTree(assets);
        var json = Template.Save(root, assets);

        var copy = Template.Parse(json, "Panel.tpl").Instantiate(assets: assets);

        var ca = copy.Transform.Find("A")!.GameObject.GetComponent<Holder>()!;
        var cb = copy.Transform.Find("A/B")!.GameObject.GetComponent<Holder>()!;
        Assert.NotSame(a, ca);
        // The references must lead to the copy's own B and Holders. Pointing at the source tree
        // would leave the two trees tied together.
        Assert.Same(cb.GameObject, ca.Target);
        Assert.Same(cb, ca.Peer);
        Assert.Same(ca, cb.Peer);
        Assert.Equal([3, 1, 4], ca.Numbers);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 1), ca.Tint);
        Assert.Equal(HolderMode.Busy, ca.Mode);
        Assert.Equal("x", ca.Data.Label);
        Assert.Equal([0.5f, 2f], ca.Data.Weights);
        // Unlike nodes, assets are not copied: the name in the JSON resolves to the same texture
        // instance.
        Assert.Same(assets.Picture, ca.Picture);
        Assert.Equal(42, ca.Secret);
        Assert.Equal(0, ca.Transient);
        Assert.False(cb.Enabled);
        Assert.False(cb.GameObject.ActiveSelf);
        Assert.Equal("UIRoot", copy.Tag);
        Assert.Equal(5, copy.Layer);
        Assert.Equal(new Vector2(300, 200), copy.RectTransform!.SizeDelta);
        Assert.Equal(new Vector3(1, 2, 3), ca.Transform.LocalPosition);
        Assert.Equal(3, ca.NumbersSeenInAwake); // members are set before Awake
        // Equal text requires ids and member order to depend only on the tree, not on the run or
        // on object identity.
        Assert.Equal(json, Template.Save(copy, assets)); // and saving the copy gives the same text
        Assert.Same(b, a.Peer); // the original is untouched
    }

    [Fact]
    public void Clone_of_a_live_tree_shares_assets_and_lands_under_the_parent()
    {
        var assets = new Assets();
        var (root, a, _) = BuildTree(assets);
        var parent = new GameObject("Holder").Transform;
        // An offset parent shows which position is kept: the clone has local (1, 2, 3), and its
        // world position becomes (101, 2, 3).
        parent.LocalPosition = new Vector3(100, 0, 0);

        var clone = Template.Clone(a.GameObject, parent);

        var holder = clone.GetComponent<Holder>()!;
        Assert.Same(parent, clone.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), clone.Transform.LocalPosition);
        // No resolver is passed to Clone, so the texture has to be carried over by reference
        // instead of by name.
        Assert.Same(assets.Picture, holder.Picture);
        // Target pointed at B, which lies inside the cloned subtree, so it is remapped to the
        // clone's own child.
        Assert.Same(clone.Transform.GetChild(0).GameObject, holder.Target);
        Assert.Same(root, a.GameObject.Transform.Parent!.GameObject);
    }

    [Fact]
    public void Unknown_types_and_members_are_skipped_with_the_rest_built()
    {
        const string json = """
        { "format": 1, "root": { "id": 1, "name": "R", "components": [
            { "id": 2, "type": "Engine.Core.Transform", "fields": { "LocalPosition": [1, 0, 0] } },
            { "id": 3, "type": "No.Such.Component", "fields": {} },
            { "id": 4, "type": "Holder", "fields": { "Numbers": [7], "Gone": 1 } } ] } }
        """;
        // The Transform entry fills the transform the node already has. The unknown component type
        // and the unknown member Gone are passed over without an exception, and the short name
        // Holder is enough to find the type.
        var go = Template.Parse(json, "r.tpl").Instantiate();
        Assert.Equal([7], go.GetComponent<Holder>()!.Numbers);
        Assert.Equal(new Vector3(1, 0, 0), go.Transform.LocalPosition);
    }

    /// <summary>
    /// Each entry pairs a broken file with a piece of the message it must cause. Unlike unknown
    /// names, which are skipped, these are faults in structure, values or ids, and they stop the
    /// load.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "[1, 2]", "top level must be an object" },
        { "{ \"root\": ", "not valid JSON" },
        { "{ \"format\": 99, \"root\": {} }", "format 99 is newer" },
        { "{ \"root\": { \"components\": [ { \"type\": \"Holder\", \"fields\": { \"Tint\": [1, 2] } } ] } }", "Holder.Tint: expected an array of 4 numbers" },
        { "{ \"root\": { \"components\": [ { \"type\": \"Holder\", \"fields\": { \"Peer\": { \"ref\": 77 } } } ] } }", "reference to unknown id 77" },
        { "{ \"root\": { \"id\": 1, \"children\": [ { \"id\": 1 } ] } }", "id 1 is used twice" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Malformed_files_fail_with_the_source_and_path(string json, string expected)
    {
        // Parse and Instantiate are in one lambda because some faults, such as bad JSON, can show
        // while parsing and others only while building.
        var e = Assert.Throws<SerializationException>(() => Template.Parse(json, "bad.tpl").Instantiate());
        Assert.Contains(expected, e.Message);
        Assert.Contains("bad.tpl", e.Message);
        Assert.Empty(_host.World.Roots); // nothing half-built is left in the world
    }

    [Fact]
    public void Scene_round_trip_with_references_across_roots()
    {
        var first = new GameObject("First");
        var second = new GameObject("Second");
        first.AddComponent<Holder>().Target = second;
        second.AddComponent<Holder>().Peer = first.GetComponent<Holder>();
        // Both roots are saved in one call, so they share one set of ids and a reference from one
        // to the other can be written.
        var text = SceneAsset.Save([first, second]);
        // The source nodes are destroyed before loading, so the references checked below can lead
        // only to nodes built from the text.
        EngineObject.DestroyImmediate(first);
        EngineObject.DestroyImmediate(second);

        var roots = SceneAsset.Parse(text, "demo.scene").Load();

        Assert.Equal(["First", "Second"], roots.Select(r => r.Name));
        Assert.Same(roots[1], roots[0].GetComponent<Holder>()!.Target);
        Assert.Same(roots[0].GetComponent<Holder>(), roots[1].GetComponent<Holder>()!.Peer);
    }

    /// <summary>
    /// Serves templates from a dictionary of JSON texts and parses anew on each request. An unknown
    /// name or another asset type gives null, and NameOf has no answer because these tests only
    /// load.
    /// </summary>
    private sealed class TemplateShelf(Dictionary<string, string> templates) : IAssetResolver
    {
        public object? Resolve(string assetName, Type assetType) =>
            templates.TryGetValue(assetName, out var json) && assetType == typeof(Template) ? Template.Parse(json, assetName) : null;

        public string? NameOf(object asset) => null;
    }

    [Fact]
    public void A_node_naming_a_template_holds_an_instance_of_it_whose_members_are_set_before_awake()
    {
        var shelf = new TemplateShelf(new()
        {
            ["Panels/Card.tpl"] = """
                { "root": { "name": "Card", "components": [ { "id": 1, "type": "Engine.Tests.Serialization.Holder",
                  "fields": { "Numbers": [4, 5], "Target": { "ref": 2 } } } ],
                  "children": [ { "id": 2, "name": "Face" } ] } }
                """,
            ["Panels/Loop.tpl"] = """{ "root": { "name": "Loop", "template": "Panels/Loop.tpl" } }""",
        });
        const string scene = """
            { "roots": [ { "name": "Gallery", "children": [
              { "name": "Left", "template": "Panels/Card.tpl", "children": [ { "name": "Note" } ] },
              { "name": "Right", "template": "Panels/Card.tpl" },
              { "name": "Lost", "template": "Panels/None.tpl" } ] } ] }
            """;

        // Left and Right use the same template, so ids 1 and 2 occur in both instances. Each
        // instance must resolve them on its own, or Target would lead to the wrong Face.
        var gallery = SceneAsset.Parse(scene, "gallery.scene").Load(shelf).Single();

        var left = gallery.Transform.Find("Left")!;
        // The instance becomes a child under its own name, Card, ahead of the children the scene
        // lists itself.
        Assert.Equal(["Card", "Note"], Enumerable.Range(0, left.ChildCount).Select(i => left.GetChild(i).GameObject.Name));
        var holder = left.Find("Card")!.GameObject.GetComponent<Holder>()!;
        Assert.Equal(2, holder.NumbersSeenInAwake);
        Assert.Same(left.Find("Card/Face")!.GameObject, holder.Target);
        Assert.NotSame(holder, gallery.Transform.Find("Right/Card")!.GameObject.GetComponent<Holder>());
        // A template that cannot be found leaves the node in place without an instance and does
        // not stop the scene from loading.
        Assert.Equal(0, gallery.Transform.Find("Lost")!.ChildCount);

        // Loop.tpl names itself, so building it without a check would never end; the loader has to
        // notice the cycle and throw.
        var loop = Assert.Throws<SerializationException>(() => SceneAsset.Parse("""{ "roots": [ { "name": "L", "template": "Panels/Loop.tpl" } ] }""", "loop.scene").Load(shelf));
        Assert.Contains("contains itself", loop.Message);
    }

    [Fact]
    public void Layers_are_written_by_index_or_by_name_and_authored_particles_keep_their_bursts()
    {
        var node = Template.Parse("""
            { "root": { "name": "Hit", "layer": "SceneHit", "components": [
                { "id": 1, "type": "Engine.Renderers.ParticleSystem", "fields": { "Loop": false, "Bursts": [{ "Time": 0.1, "Count": 24 }] } } ],
              "children": [{ "name": "UI", "layer": 1, "components": [] }] } }
            """, "hit.tpl").Instantiate();
        // The name SceneHit stands for layer 10, while the child gives its index directly.
        Assert.Equal(10, node.Layer);
        Assert.Equal(1, node.Transform.Find("UI")!.GameObject.Layer);
        var particles = node.GetComponent<Engine.Renderers.ParticleSystem>()!;
        Assert.False(particles.Loop);
        Assert.Equal([new Engine.Renderers.ParticleBurst(0.1f, 24)], particles.Bursts);

        // An unknown layer name stops the load, whereas an unknown component type is skipped.
        var bad = Assert.Throws<SerializationException>(() => Template.Parse("""{ "root": { "name": "X", "layer": "Nowhere", "components": [] } }""", "bad.tpl").Instantiate());
        Assert.Contains("names no layer: 'Nowhere'", bad.Message);
    }

    [Fact]
    public void Scene_sprites_colliders_and_lines_are_authored_in_templates()
    {
        // The node carries two kinds of collider beside its renderers, so each fields block has to
        // reach the component of its own entry.
        var node = Template.Parse("""
            { "root": { "name": "Unit", "components": [
                { "id": 1, "type": "Engine.Renderers.SpriteRenderer", "fields": { "Color": [1, 0.5, 0.25, 1], "FlipX": true, "SortingLayerName": "SceneObj" } },
                { "id": 2, "type": "Engine.Physics.BoxCollider2D", "fields": { "Size": [1.5, 2] } },
                { "id": 3, "type": "Engine.Physics.CircleCollider2D", "fields": { "Radius": 0.75 } },
                { "id": 4, "type": "Engine.Renderers.LineRenderer", "fields": { "UseWorldSpace": false, "StartWidth": 0.1, "EndWidth": 0.05, "EndColor": [1, 0.8, 0.4, 1] } } ] } }
            """, "unit.tpl").Instantiate();
        var sprite = node.GetComponent<Engine.Renderers.SpriteRenderer>()!;
        // Tuples are compared as a whole, with exact floats: the JSON numbers must become the same
        // float values as the literals here.
        Assert.Equal((new Color(1, 0.5f, 0.25f, 1), true, "SceneObj"), (sprite.Color, sprite.FlipX, sprite.SortingLayerName));
        Assert.Equal(new Vector2(1.5f, 2), node.GetComponent<Engine.Physics.BoxCollider2D>()!.Size);
        Assert.Equal(0.75f, node.GetComponent<Engine.Physics.CircleCollider2D>()!.Radius);
        var line = node.GetComponent<Engine.Renderers.LineRenderer>()!;
        Assert.Equal((false, 0.1f, 0.05f, new Color(1, 0.8f, 0.4f, 1)), (line.UseWorldSpace, line.StartWidth, line.EndWidth, line.EndColor));
    }
}
