/*
 * Exercises EntityComponent from showing to hiding, with attachment, instance reuse, cancelled
 * loads and bad input. Three small text assets are loaded from a temp folder, and the test helper
 * turns each into a node named by its text. Results are observed in two ways: bus events become
 * strings in a list and arrive when frames run, while the logic's callbacks write to a static
 * journal at the moment they are called. Tests therefore run frames before reading events, but can
 * read the journal right after a call.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Framework.Assets;
using Framework.Entities;
using Framework.Event;
using Framework.Tests.Core;

namespace Framework.Tests.Entities;

/// <summary>
/// The journal is static, so classes that use it share a collection and do not run in parallel.
/// </summary>
[Collection(nameof(JournalEntity))]
public sealed class EntityComponentTests : IDisposable
{
    private readonly EngineHost _host = new();
    /// <summary>
    /// The text decides the outcome: "Hero" and "Sword" become node names, while "plain" yields an
    /// instance the helper cannot turn into an entity.
    /// </summary>
    private readonly TempContent _content = new TempContent()
        .Write("Entities/Hero.ent", "Hero")
        .Write("Entities/Sword.ent", "Sword")
        .Write("Entities/Plain.ent", "plain");
    private readonly List<string> _events = new();
    private readonly LooseFileAssetLoader _loader;
    private readonly TestEntityHelper _helper;
    private readonly EntityComponent _entities;
    private readonly EntityGroup _group;

    /// <summary>
    /// Runs anew for each test, so clearing the static journal here keeps entries of an earlier
    /// test out. Loader, helper and group are all set before a test shows its first entity.
    /// </summary>
    public EntityComponentTests()
    {
        JournalEntity.Journal.Clear();
        var root = new GameObject("Framework");
        var bus = root.AddComponent<EventComponent>();
        _entities = root.AddComponent<EntityComponent>();
        _loader = new LooseFileAssetLoader(_content.Root);
        _helper = root.AddComponent<TestEntityHelper>();
        _helper.Loader = _loader;
        _entities.AssetLoader = _loader;
        _entities.EntityHelper = _helper;
        _group = _entities.AddEntityGroup("Scene");
        // Null user data formats as nothing, which is why some expected strings end in a space, as
        // in "shown 1 JournalEntity ".
        bus.Subscribe(ShowEntitySuccessEventArgs.EventId, (_, e) =>
        {
            var s = (ShowEntitySuccessEventArgs)e;
            _events.Add($"shown {s.Entity.Id} {s.EntityLogicType.Name} {s.UserData}");
        });
        bus.Subscribe(ShowEntityFailureEventArgs.EventId, (_, e) =>
        {
            var f = (ShowEntityFailureEventArgs)e;
            _events.Add($"failed {f.EntityId} {f.UserData}: {f.ErrorMessage}");
        });
        bus.Subscribe(HideEntityCompleteEventArgs.EventId, (_, e) => _events.Add($"hidden {((HideEntityCompleteEventArgs)e).EntityId}"));
    }

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }

    private List<string> Journal => JournalEntity.Journal;

    [Fact]
    public void Entities_show_attach_and_hide_children_first_then_recycle_their_instances()
    {
        _entities.ShowEntity(10002, typeof(JournalEntity), "Entities/Hero.ent", "Scene", 110, "hero");
        _entities.ShowEntity(10003, typeof(JournalEntity), "Entities/Sword.ent", "Scene", 110, "sword");
        // Before any frame has run the id only counts as loading; the entity exists after the
        // frames below.
        Assert.True(_entities.IsLoadingEntity(10002));
        _host.RunFrames(2);
        Assert.Equal(["shown 10002 JournalEntity hero", "shown 10003 JournalEntity sword"], _events);
        var hero = _entities.GetEntity(10002)!;
        var sword = _entities.GetEntity("Entities/Sword.ent")!;
        Assert.Same(_group.Helper.Transform, hero.Transform.Parent);
        Assert.Equal(2, _group.EntityCount);

        hero.Transform.Position = new System.Numerics.Vector3(1, 0, 0);
        sword.Transform.Position = new System.Numerics.Vector3(5, 0, 0);
        // The sword stands at X 5 and the hero at X 1. Attaching keeps the world position, so X
        // must still read 5 and not 6.
        _entities.AttachEntity(10003, 10002, userData: null);
        Assert.Same(hero.Transform, sword.Transform.Parent);
        Assert.Equal(5f, sword.Transform.Position.X, 4);
        Assert.Same(hero, _entities.GetParentEntity(10003));
        Assert.Equal([sword], _entities.GetChildEntities(10002));
        // The sword already hangs under the hero, so the reverse attachment would close a loop and
        // is refused.
        Assert.Throws<FrameworkException>(() => _entities.AttachEntity(10002, 10003));

        // Both records are emptied so that the checks below see only what the hide causes.
        Journal.Clear();
        _events.Clear();
        _entities.HideEntity(10002);
        // Hiding the parent hides its child first. "False" is the isShutdown argument: this is an
        // ordinary hide.
        Assert.Equal(["Sword.Hide False", "Hero.Hide False"], Journal.Where(j => j.Contains(".Hide", StringComparison.Ordinal)));
        Assert.Contains("Sword.DetachFrom 10002", Journal);
        Assert.False(sword.GameObject.ActiveSelf);
        Assert.Same(_group.Helper.Transform, sword.Transform.Parent);
        Assert.Equal(0, _entities.EntityCount);
        // The hide itself was immediate, but its events and the return of both instances to the
        // pool are checked after a frame.
        _host.RunFrame();
        Assert.Equal(["hidden 10003", "hidden 10002"], _events);
        Assert.Equal(2, _group.PooledInstanceCount);

        Journal.Clear();
        _entities.ShowEntity(10004, typeof(JournalEntity), "Entities/Hero.ent", "Scene");
        Assert.Same(hero, _entities.GetEntity(10004)); // reused at once, logic kept and not initialised again
        // The journal holds Show alone: no Init entry, because the pooled instance kept its logic
        // of the same type.
        Assert.Equal(["Hero.Show "], Journal);
        _entities.HideEntity(10004);
        _host.RunFrame();
        // Same asset but another logic type: the instance is reused while its logic is replaced
        // and initialised.
        _entities.ShowEntity(10005, typeof(OtherEntity), "Entities/Hero.ent", "Scene");
        Assert.IsType<OtherEntity>(_entities.GetEntity(10005)!.Logic);
        Assert.Contains("Hero.OtherEntity.Init", Journal);
        // Four shows needed only two instances, one per asset; ids 10004 and 10005 both reused the
        // hero's.
        Assert.Equal(2, _helper.Instantiated);
    }

    [Fact]
    public void Bad_input_fails_with_an_error_or_the_failure_event()
    {
        _entities.ShowEntity(1, typeof(JournalEntity), "Entities/Hero.ent", "Scene");
        // Id 1 is still loading at this point, and that already makes it taken.
        Assert.Throws<FrameworkException>(() => _entities.ShowEntity(1, typeof(JournalEntity), "Entities/Hero.ent", "Scene"));
        Assert.Throws<FrameworkException>(() => _entities.ShowEntity(2, typeof(JournalEntity), "Entities/Hero.ent", "NoGroup"));
        // The logic type must derive from EntityLogic; string does not, and the next line shows
        // that EntityLogic itself is refused too.
        Assert.Throws<FrameworkException>(() => _entities.ShowEntity(2, typeof(string), "Entities/Hero.ent", "Scene"));
        Assert.Throws<FrameworkException>(() => _entities.ShowEntity(2, typeof(EntityLogic), "Entities/Hero.ent", "Scene"));
        // A valid request whose asset cannot be loaded does not throw: the failure arrives as an
        // event with the caller's user data. The same goes for "plain", which loads but gives no
        // entity.
        _entities.ShowEntity(3, typeof(JournalEntity), "Entities/Missing.ent", "Scene", userData: "m");
        _entities.ShowEntity(4, typeof(JournalEntity), "Entities/Plain.ent", "Scene");
        _host.RunFrames(2);

        Assert.Equal("shown 1 JournalEntity ", _events[0]);
        Assert.StartsWith("failed 3 m: Load entity failure (NotExist)", _events[1]);
        Assert.Contains("cannot create an entity", _events[2]);
        // An entity cannot be its own parent, and id 3 never came into being, so it cannot be one
        // either.
        Assert.Throws<FrameworkException>(() => _entities.AttachEntity(1, 1));
        Assert.Throws<FrameworkException>(() => _entities.AttachEntity(1, 3));
    }

    [Fact]
    public void Hiding_while_loading_cancels_and_destroying_the_component_hides_everything_and_frees_assets()
    {
        _entities.ShowEntity(1, typeof(JournalEntity), "Entities/Hero.ent", "Scene");
        // Cancels the load: id 1 produces neither a shown nor a hidden event, and the loaded asset
        // count of 1 below is the sword's alone.
        _entities.HideEntity(1);
        _entities.ShowEntity(2, typeof(JournalEntity), "Entities/Sword.ent", "Scene");
        _host.RunFrames(2);
        Assert.Equal(["shown 2 JournalEntity "], _events);
        Assert.Equal(1, _loader.LoadedAssetCount);

        using var log = new LogCapture();
        // Destroys the framework root at once, taking the bus and the entity component with it, so
        // results are read from the journal and counters instead of events.
        EngineObject.DestroyImmediate(_entities.GameObject);

        Assert.DoesNotContain(log.Entries, m => m.Type == LogType.Exception && (m.Message.Contains("Sword") || m.Message.Contains(nameof(EntityComponent))));

        // "True" tells the logic that the hide is part of a shutdown.
        Assert.Contains("Sword.Hide True", Journal);
        // One release for the sword; the cancelled hero was never instantiated.
        Assert.Equal(1, _helper.Released);
        Assert.Equal(0, _loader.LoadedAssetCount);
    }

    [Fact]
    public void Hiding_an_unknown_or_already_hidden_id_is_a_warning_and_changes_nothing()
    {
        _entities.ShowEntity(1, typeof(JournalEntity), "Entities/Hero.ent", "Scene");
        _host.RunFrames(2);
        // This first hide is valid and happens before the log capture starts; the two after it
        // each add one warning and no event.
        _entities.HideEntity(1);
        using var log = new LogCapture();

        _entities.HideEntity(1);
        _entities.HideEntity(77);
        _host.RunFrame();

        Assert.Equal(2, log.Entries.Count(e => e.Type == LogType.Warning && e.Message.Contains("neither shown nor loading")));
        Assert.Equal(["shown 1 JournalEntity ", "hidden 1"], _events);
    }

    [Fact]
    public void A_node_attached_by_its_logic_detaches_to_the_parent_it_had_before_the_first_attach()
    {
        _entities.ShowEntity(1, typeof(JournalEntity), "Entities/Hero.ent", "Scene");
        _entities.ShowEntity(2, typeof(JournalEntity), "Entities/Sword.ent", "Scene");
        _host.RunFrames(2);
        var hero = _entities.GetEntity(1)!;
        var sword = _entities.GetEntity(2)!;
        var logic = (JournalEntity)sword.Logic;
        var stand = new GameObject("Stand").Transform;
        var shelf = new GameObject("Shelf").Transform;
        shelf.Position = new System.Numerics.Vector3(3, 0, 0);

        logic.Detach(); // not attached: stays
        Assert.Same(_group.Helper.Transform, sword.Transform.Parent);
        // With worldPositionStays false the node keeps its local position, here the origin, so
        // moving from the stand to the shelf at X 3 puts it at world X 3.
        logic.Attach(stand, worldPositionStays: false);
        logic.Attach(shelf, worldPositionStays: false);
        Assert.Equal(3f, sword.Transform.Position.X, 4);
        // Detaching skips the stand and goes straight back to the group, keeping world X 3.
        logic.Detach();
        Assert.Same(_group.Helper.Transform, sword.Transform.Parent);
        Assert.Equal(3f, sword.Transform.Position.X, 4);

        // Attached by the logic, then through the component: the framework's detach also returns it to the group.
        logic.Attach(stand, worldPositionStays: true);
        _entities.AttachEntity(2, 1);
        Assert.Same(hero.Transform, sword.Transform.Parent);
        _entities.DetachEntity(2);
        Assert.Same(_group.Helper.Transform, sword.Transform.Parent);

        // Hidden while attached to a foreign node: the pooled instance goes back to its group, out of harm's way.
        logic.Attach(stand, worldPositionStays: true);
        _entities.HideEntity(2);
        Assert.Same(_group.Helper.Transform, sword.Transform.Parent);
        // Destroying a node takes its children along, so the sword survives only because hiding
        // moved it back under the group first.
        EngineObject.DestroyImmediate(stand.GameObject);
        Assert.True(sword.IsAlive);
    }
}
