/*
 * Guards the integer ids by which the event bus tells event types apart. Each id is computed from
 * the type's name when the static EventId of its generic base is initialised, so two names can
 * collide. The tests pin one known id, compare the ids of the framework's own event types by
 * reflection, and provoke a collision with two private types.
 */
using System.Reflection;
using Framework.Event;
using Framework.Network;
using Framework.Scene;

namespace Framework.Tests.Event;

public sealed class EventIdTests
{
    // Their full names hash to the same id.
    private sealed class Clash944417 : FrameworkEventArgs<Clash944417>
    {
        public override void Clear() { }
    }

    private sealed class Clash1160010 : FrameworkEventArgs<Clash1160010>
    {
        public override void Clear() { }
    }

    /// <summary>
    /// EventId is declared on the generic base class, so reflection finds it from the derived type
    /// only with FlattenHierarchy.
    /// </summary>
    private static int IdOf(Type eventType) =>
        (int)eventType.GetField("EventId", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!.GetValue(null)!;

    [Fact]
    public void An_id_is_the_hash_of_the_type_name_and_so_the_same_in_every_run()
    {
        // A literal, because string.GetHashCode differs from one process to the next and would
        // fail here.
        Assert.Equal(1194940571, LoadSceneSuccessEventArgs.EventId);
        Assert.Equal(LoadSceneSuccessEventArgs.EventId, LoadSceneSuccessEventArgs.Create("s", 0f, null).Id);
    }

    [Fact]
    public void Every_framework_event_type_has_its_own_id()
    {
        // Open generic and abstract types are left out. Network and resource events that are plain
        // EventArgs reach the bus inside ForwardedEventArgs, so the closed wrapper type is what
        // needs a distinct id.
        var types = typeof(FrameworkEventArgs).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(FrameworkEventArgs)) && !t.IsAbstract && !t.IsGenericTypeDefinition)
            .Concat(typeof(NetworkComponent).Assembly.GetTypes()
                .Where(t => t.IsSubclassOf(typeof(EventArgs)) && t.Namespace is "Framework.Network" or "Framework.Resource" && !t.IsSubclassOf(typeof(FrameworkEventArgs)))
                .Select(t => typeof(ForwardedEventArgs<>).MakeGenericType(t)))
            .ToList();
        // Without this check a filter that matched nothing would pass, as an empty list has no
        // duplicates.
        Assert.True(types.Count > 20, $"only {types.Count} event types found");
        var ids = types.Select(IdOf).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void A_second_type_with_a_taken_id_fails_loudly()
    {
        // Reading this id first registers the type as its owner. The next line then fails in the
        // static initialiser of the second type, which the runtime wraps in a
        // TypeInitializationException; the order also fixes which name the message gives first.
        Assert.Equal(-938389627, Clash944417.EventId);
        var failure = Assert.Throws<TypeInitializationException>(() => Clash1160010.EventId);
        var clash = Assert.IsType<FrameworkException>(failure.InnerException);
        Assert.Contains("Clash944417' and ", clash.Message, StringComparison.Ordinal);
        Assert.Contains("Clash1160010' have the same event id -938389627", clash.Message, StringComparison.Ordinal);
    }
}
