using System.Security.Cryptography;
using System.Text;

namespace DevServer.Accounts;

/// <summary>
/// Remembers the envelopes opened within a window and refuses the same one again. Each encryption pads with
/// fresh random bytes, so a client never sends one envelope twice: a repeat is a replay. Older envelopes are
/// forgotten, and past <c>capacity</c> the oldest go first.
/// </summary>
internal sealed class ReplayGuard(TimeProvider time, TimeSpan window, int capacity)
{
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);
    private readonly Queue<(string Digest, DateTimeOffset At)> _order = new();
    private readonly Lock _lock = new();

    /// <summary>False when the envelope was already seen within the window; otherwise remembers it.</summary>
    public bool TryRemember(string envelope)
    {
        var digest = Convert.ToBase64String(SHA256.HashData(Encoding.ASCII.GetBytes(envelope)));
        var now = time.GetUtcNow();
        lock (_lock)
        {
            while (_order.Count > 0 && (now - _order.Peek().At >= window || _order.Count >= capacity)) _seen.Remove(_order.Dequeue().Digest);
            if (!_seen.Add(digest)) return false;
            _order.Enqueue((digest, now));
            return true;
        }
    }
}
