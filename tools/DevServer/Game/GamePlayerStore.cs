using System.Text.Json;
using DevServer.Accounts;

namespace DevServer.Game;

/// <summary>
/// The game server's players by user id, in memory and, with a file, saved after every change (written beside and
/// moved over, user-only). A file that cannot be read is moved aside as "name.corrupt-time" (logged) and an empty
/// store started.
/// </summary>
public sealed class GamePlayerStore
{
    public const string FileName = "players.json";
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };
    private readonly Dictionary<string, GamePlayer> _players = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private readonly string? _path;
    private readonly bool _newPlayersFinishedTutorial;

    /// <param name="path">The file the players are kept in; null keeps them in memory only.</param>
    public GamePlayerStore(string? path = null, bool newPlayersFinishedTutorial = false, TimeProvider? time = null, Action<string>? log = null)
    {
        _path = path;
        _newPlayersFinishedTutorial = newPlayersFinishedTutorial;
        if (path == null || !File.Exists(path)) return;
        try
        {
            foreach (var player in JsonSerializer.Deserialize<List<GamePlayer>>(File.ReadAllBytes(path)) ?? [])
                if (player is { Uid.Length: > 0, Name: not null, Level: >= 1 and <= GamePlayer.MaxLevel, Exp: >= 0, Gold: >= 0 }) _players[player.Uid] = player;
        }
        catch (JsonException e)
        {
            var aside = $"{path}.corrupt-{(time ?? TimeProvider.System).GetUtcNow():yyyyMMddHHmmss}";
            File.Move(path, aside, overwrite: true);
            log?.Invoke($"Game server: the player file {path} could not be read ({e.Message}); moved aside as {aside}, starting with no players.");
        }
    }

    /// <summary>The player, made on first sight.</summary>
    public GamePlayer Get(string uid)
    {
        lock (_gate)
        {
            if (_players.TryGetValue(uid, out var player)) return player;
            return Put(GamePlayer.Create(uid, _newPlayersFinishedTutorial));
        }
    }

    /// <summary>Applies a change to the player and keeps the result.</summary>
    public GamePlayer Update(string uid, Func<GamePlayer, GamePlayer> change)
    {
        lock (_gate) return Put(change(Get(uid)));
    }

    private GamePlayer Put(GamePlayer player)
    {
        _players[player.Uid] = player;
        if (_path != null) Save(_path);
        return player;
    }

    private void Save(string path)
    {
        var temporary = path + ".tmp";
        UserOnlyFile.Prepare(temporary);
        File.WriteAllBytes(temporary, JsonSerializer.SerializeToUtf8Bytes(_players.Values.OrderBy(p => p.Uid, StringComparer.Ordinal).ToList(), Json));
        File.Move(temporary, path, overwrite: true);
    }
}
