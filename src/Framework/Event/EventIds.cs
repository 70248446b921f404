using System.Text;

namespace Framework.Event;

/// <summary>
/// Event ids: the 32-bit FNV-1a hash of the event type's full name (without its assembly), so an event keeps its
/// id from run to run. An id belongs to the first type that takes it; a second type hashing to it fails at once.
/// </summary>
internal static class EventIds
{
    private static readonly Dictionary<int, Type> Owners = new();
    private static readonly Lock Gate = new();

    public static int Take(Type eventType)
    {
        var name = eventType.ToString();
        var id = Hash(name);
        lock (Gate)
        {
            if (Owners.TryGetValue(id, out var owner) && owner != eventType)
                throw new FrameworkException($"Event types '{owner}' and '{name}' have the same event id {id}; rename one of them.");
            Owners[id] = eventType;
        }
        return id;
    }

    private static int Hash(string name)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(name)) hash = (hash ^ b) * 16777619u;
        return unchecked((int)hash);
    }
}
