/*
 * Tests when an object pool hands out, keeps and releases its objects. A registered object is
 * either in use or free; Spawn finds a free one by name, and Unspawn gives it back by its target.
 * Free objects leave when the pool exceeds its capacity or when they expire on a timed check. Item
 * writes each release to a shared list, so the tests can see which object went, in what order and
 * whether by shutdown.
 */
using Engine.Core;
using Engine.Hosting;
using Framework.ObjectPools;

namespace Framework.Tests.ObjectPools;

public sealed class ObjectPoolTests
{
    /// <summary>
    /// Each item gets its own target object, because Unspawn and SetLocked find the item by target
    /// and not by name.
    /// </summary>
    private sealed class Item(string name, List<string> released) : ObjectBase(name, new object())
    {
        protected override void Release(bool isShutdown) => released.Add($"{Name} shutdown={isShutdown}");
    }

    [Fact]
    public void Unspawned_objects_are_reused_by_name_and_released_beyond_capacity_oldest_first()
    {
        var released = new List<string>();
        var pool = new ObjectPool<Item>("forms", capacity: 2);
        var a = new Item("A", released);
        var b = new Item("B", released);
        var c = new Item("C", released);
        pool.Register(a, spawned: true);
        pool.Register(b, spawned: true);

        Assert.False(pool.CanSpawn("A"));
        pool.Unspawn(a.Target);
        Assert.Same(a, pool.Spawn("A"));
        Assert.Null(pool.Spawn("A"));

        // B is returned before A, so B is the one unused for longest when the capacity is
        // exceeded.
        pool.Unspawn(b.Target);
        pool.Unspawn(a.Target);
        pool.Register(c, spawned: true); // three objects, capacity two: the oldest unused one goes
        Assert.Equal(["B shutdown=False"], released);
        // B is no longer in the pool, and A in the next line is already free; returning either is
        // an error and not a silent no-op.
        Assert.Throws<FrameworkException>(() => pool.Unspawn(b.Target));
        Assert.Throws<FrameworkException>(() => pool.Unspawn(a.Target));
    }

    [Fact]
    public void Expired_unused_objects_go_on_the_automatic_release_and_locked_ones_stay()
    {
        using var host = new EngineHost();
        var component = new GameObject("Framework").AddComponent<ObjectPoolComponent>();
        var released = new List<string>();
        var pool = component.CreateObjectPool<Item>("entities", expireTime: 5f);
        pool.AutoReleaseInterval = 1f;
        var a = new Item("A", released);
        var b = new Item("B", released);
        pool.Register(a, spawned: false);
        pool.Register(b, spawned: false);
        pool.SetLocked(b.Target, true);

        // Ten frames of 0.3 s make 3 s, under the expiry time of 5 s. The next ten reach 6 s, and
        // the check that runs each second releases A, while the lock holds B.
        host.RunFrames(10, 0.3);
        Assert.Empty(released);
        host.RunFrames(10, 0.3);
        Assert.Equal(["A shutdown=False"], released);
        // Destroying the component releases what is left, and a lock does not prevent that.
        EngineObject.DestroyImmediate(component);
        Assert.Equal(["A shutdown=False", "B shutdown=True"], released);
    }
}
