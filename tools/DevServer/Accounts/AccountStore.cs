/*
 * Keeps its state in one SQLite connection, used under one lock. Open checks the file, creates
 * missing tables and sets a damaged file aside before handing out a store. Single statements go
 * through QueryUser and Execute, which lock for themselves, while methods that must read and then
 * write as one step hold the lock across both. Secrets are returned to the caller in clear once
 * and later found by their hash, and times are stored as whole Unix seconds.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace DevServer.Accounts;

/// <summary>
/// Accounts, visitors, device bindings, player keys, login tokens and security codes in SQLite. Keys, tokens
/// and codes are stored as SHA-256 hashes only.
/// </summary>
internal sealed class AccountStore : IDisposable
{
    private readonly SqliteConnection _connection;
    /// <summary>
    /// The same thread may enter it again, which CreateUser, TryStoreCode and CheckCode rely on
    /// when they call Execute or FindUser while holding it.
    /// </summary>
    private readonly Lock _lock = new();

    /// <summary>
    /// SQLite result codes. Only these two make Open replace the file; other errors, such as a
    /// locked database, reach the caller and leave the file in place.
    /// </summary>
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private AccountStore(SqliteConnection connection) => _connection = connection;

    /// <summary>
    /// Opens the database, user-only. A file that is not a sound database is moved aside (kept for inspection),
    /// logged, and an empty one takes its place.
    /// </summary>
    public static AccountStore Open(string databasePath, DateTimeOffset now, Action<string> log)
    {
        try
        {
            return OpenChecked(databasePath);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            // The time in the name keeps apart copies set aside at different moments; File.Move
            // throws rather than overwrite one.
            var aside = $"{databasePath}.corrupt-{now:yyyyMMdd-HHmmss}";
            // Releases pooled handles, since an open handle can make the move fail on Windows.
            SqliteConnection.ClearAllPools();
            File.Move(databasePath, aside);
            // The write-ahead log and its index belong to the old file and must move with it, or
            // SQLite could meet a stale log beside the new database.
            foreach (var suffix in (string[])["-wal", "-shm"])
                if (File.Exists(databasePath + suffix)) File.Move(databasePath + suffix, aside + suffix);
            log($"Account database {databasePath} is damaged ({e.Message.TrimEnd('.')}); moved it aside to {aside} and started an empty one.");
            // Outside the try, so a second failure reaches the caller instead of looping.
            return OpenChecked(databasePath);
        }
    }

    private static AccountStore OpenChecked(string databasePath)
    {
        UserOnlyFile.Prepare(databasePath);
        // Without pooling, Dispose really closes the file, which Open needs before it can move it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = databasePath, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                // A sound file answers the single word ok; anything else is the first problem
                // found. Throwing it with the corrupt code sends it down the same path in Open as
                // a file SQLite cannot read.
                if (check.ExecuteScalar() is not "ok" and var problem)
                    throw new SqliteException($"integrity check failed: {problem}", SqliteCorrupt);
            }
            var store = new AccountStore(connection);
            // Runs at each opening; IF NOT EXISTS leaves present tables as they are, so a changed
            // column definition here does not reach an existing database.
            store.Execute(Schema);
            return store;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// UNIQUE on email still allows many NULLs, which is how visitors are stored. The codes table
    /// holds one row per e-mail, so a new code replaces the last.
    /// </summary>
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS users (id TEXT PRIMARY KEY, visitor INTEGER NOT NULL, email TEXT UNIQUE, password_hash TEXT, finish_guide INTEGER NOT NULL DEFAULT 0, created INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS player_keys (key_hash TEXT PRIMARY KEY, user_id TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS hardware (hardware_id TEXT PRIMARY KEY, user_id TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (token_hash TEXT PRIMARY KEY, user_id TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS codes (email TEXT PRIMARY KEY, code_hash TEXT NOT NULL, expires INTEGER NOT NULL, sent INTEGER NOT NULL, attempts INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS devices (id INTEGER PRIMARY KEY AUTOINCREMENT, equipment TEXT, machine_id INTEGER, channel INTEGER, screen_width INTEGER, screen_height INTEGER, network INTEGER, received INTEGER NOT NULL);
        """;

    /// <summary>
    /// The same secret gives the same 64 hex digits, so the hash can serve as the lookup key.
    /// </summary>
    public static string HashSecret(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>
    /// Visitors pass null for e-mail and hash. An e-mail already in the table breaks the UNIQUE
    /// rule and throws a SqliteException.
    /// </summary>
    public AccountUser CreateUser(bool visitor, string? email, string? passwordHash, bool finishGuide, DateTimeOffset now)
    {
        lock (_lock)
        {
            string id;
            // Draws from 100000000 to 2147483646 until an id is free. The lock spans the search
            // and the insert, so no other caller of this store can take the id in between.
            do id = RandomNumberGenerator.GetInt32(100_000_000, int.MaxValue).ToString(CultureInfo.InvariantCulture);
            while (FindUser(id) != null);
            Execute("INSERT INTO users (id, visitor, email, password_hash, finish_guide, created) VALUES ($id, $visitor, $email, $hash, $guide, $now)",
                ("$id", id), ("$visitor", visitor ? 1 : 0), ("$email", email), ("$hash", passwordHash), ("$guide", finishGuide ? 1 : 0), ("$now", now.ToUnixTimeSeconds()));
            return new AccountUser(id, visitor, email, passwordHash, finishGuide);
        }
    }

    public AccountUser? FindUser(string id) => QueryUser("SELECT id, visitor, email, password_hash, finish_guide FROM users WHERE id = $v", id);

    /// <summary>
    /// The comparison is case-sensitive, so the e-mail must be in the lower-case form it was stored
    /// in.
    /// </summary>
    public AccountUser? FindByEmail(string email) => QueryUser("SELECT id, visitor, email, password_hash, finish_guide FROM users WHERE email = $v", email);

    public AccountUser? FindByPlayerKey(string key) =>
        QueryUser("SELECT u.id, u.visitor, u.email, u.password_hash, u.finish_guide FROM users u JOIN player_keys k ON k.user_id = u.id WHERE k.key_hash = $v", HashSecret(key));

    public AccountUser? FindByHardware(string hardwareId) =>
        QueryUser("SELECT u.id, u.visitor, u.email, u.password_hash, u.finish_guide FROM users u JOIN hardware h ON h.user_id = u.id WHERE h.hardware_id = $v", hardwareId);

    /// <summary>
    /// Binding a known hardware id again moves it to the new user; one user may have several ids.
    /// </summary>
    public void BindHardware(string hardwareId, string userId) =>
        Execute("INSERT OR REPLACE INTO hardware (hardware_id, user_id) VALUES ($h, $u)", ("$h", hardwareId), ("$u", userId));

    /// <summary>Sets whether the user has finished the tutorial; false when there is no such user.</summary>
    public bool SetFinishGuide(string userId, bool finished) =>
        Execute("UPDATE users SET finish_guide = $g WHERE id = $u", ("$g", finished ? 1 : 0), ("$u", userId)) == 1;

    public void SetPassword(string userId, string passwordHash) =>
        Execute("UPDATE users SET password_hash = $p WHERE id = $u", ("$p", passwordHash), ("$u", userId));

    /// <summary>A new secret player key of the user.</summary>
    public string IssuePlayerKey(string userId)
    {
        // 24 random bytes give 48 hex digits. Each call adds a row, so keys issued earlier keep
        // working.
        var key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));
        Execute("INSERT INTO player_keys (key_hash, user_id) VALUES ($k, $u)", ("$k", HashSecret(key)), ("$u", userId));
        return key;
    }

    public string IssueToken(string userId, DateTimeOffset expires)
    {
        // 24 bytes encode to exactly 32 characters without padding, and the two replacements make
        // them fit for a URL.
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(24)).Replace('+', '-').Replace('/', '_');
        Execute("INSERT INTO tokens (token_hash, user_id, expires) VALUES ($t, $u, $e)", ("$t", HashSecret(token)), ("$u", userId), ("$e", expires.ToUnixTimeSeconds()));
        return token;
    }

    public bool ValidateToken(string userId, string token, DateTimeOffset now)
    {
        lock (_lock)
        {
            // The token must belong to this user, and one whose expiry equals the current second
            // is no longer valid.
            using var command = Command("SELECT COUNT(*) FROM tokens WHERE token_hash = $t AND user_id = $u AND expires > $now",
                ("$t", HashSecret(token)), ("$u", userId), ("$now", now.ToUnixTimeSeconds()));
            return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
        }
    }

    /// <summary>
    /// Stores a new code for the address unless one was sent less than <paramref name="resendInterval"/> ago;
    /// the check and the write are one step. False when it is too soon.
    /// </summary>
    public bool TryStoreCode(string email, string code, DateTimeOffset now, DateTimeOffset expires, TimeSpan resendInterval)
    {
        lock (_lock)
        {
            // No row yields null and lets the code through. With 60 seconds and a code sent at
            // 100, a request at 159 is refused and one at 160 accepted.
            using (var last = Command("SELECT sent FROM codes WHERE email = $e", ("$e", email)))
                if (last.ExecuteScalar() is long sent && now - DateTimeOffset.FromUnixTimeSeconds(sent) < resendInterval) return false;
            // Replacing the row ends the previous code and sets the attempts back to 0.
            Execute("INSERT OR REPLACE INTO codes (email, code_hash, expires, sent, attempts) VALUES ($e, $c, $x, $s, 0)",
                ("$e", email), ("$c", HashSecret(code)), ("$x", expires.ToUnixTimeSeconds()), ("$s", now.ToUnixTimeSeconds()));
            return true;
        }
    }

    /// <summary>Checks and, when right, spends the address's code; a code dies after <paramref name="maxAttempts"/> wrong tries.</summary>
    public SecurityCodeCheck CheckCode(string email, string code, DateTimeOffset now, int maxAttempts)
    {
        // Held from the read to the delete, so two simultaneous requests cannot both spend one
        // code.
        lock (_lock)
        {
            using var command = Command("SELECT code_hash, expires, attempts FROM codes WHERE email = $e", ("$e", email));
            using var reader = command.ExecuteReader();
            if (!reader.Read()) return SecurityCodeCheck.Wrong;
            var (hash, expires, attempts) = (reader.GetString(0), reader.GetInt64(1), reader.GetInt64(2));
            reader.Close();
            // Tested before the code itself, so even a wrong code is answered Expired once the
            // time has passed.
            if (now.ToUnixTimeSeconds() >= expires) return SecurityCodeCheck.Expired;
            // With a limit of 5, five wrong tries are counted and the sixth is refused even if
            // right.
            if (attempts >= maxAttempts) return SecurityCodeCheck.Wrong;
            // Compares the hashes in a time that does not depend on where they differ.
            if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(hash), Encoding.ASCII.GetBytes(HashSecret(code))))
            {
                Execute("UPDATE codes SET attempts = attempts + 1 WHERE email = $e", ("$e", email));
                return SecurityCodeCheck.Wrong;
            }
            // The send time goes with the row, so a new code can be requested at once after a
            // successful check.
            Execute("DELETE FROM codes WHERE email = $e", ("$e", email));
            return SecurityCodeCheck.Valid;
        }
    }

    /// <summary>
    /// Appends a row per report, also for equipment seen before.
    /// </summary>
    public void RecordDevice(string equipment, long machineId, long channel, long screenWidth, long screenHeight, long network, DateTimeOffset now) =>
        Execute("INSERT INTO devices (equipment, machine_id, channel, screen_width, screen_height, network, received) VALUES ($e, $m, $c, $w, $h, $n, $t)",
            ("$e", equipment), ("$m", machineId), ("$c", channel), ("$w", screenWidth), ("$h", screenHeight), ("$n", network), ("$t", now.ToUnixTimeSeconds()));

    public long DeviceReportCount()
    {
        lock (_lock)
        {
            using var command = Command("SELECT COUNT(*) FROM devices");
            return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The statement must name its parameter $v and select id, visitor, email, password hash and
    /// finish guide in that order, as the columns are read by position.
    /// </summary>
    private AccountUser? QueryUser(string sql, string value)
    {
        lock (_lock)
        {
            using var command = Command(sql, ("$v", value));
            using var reader = command.ExecuteReader();
            if (!reader.Read()) return null;
            return new AccountUser(reader.GetString(0), reader.GetInt64(1) == 1, reader.IsDBNull(2) ? null : reader.GetString(2),
                reader.IsDBNull(3) ? null : reader.GetString(3), reader.GetInt64(4) == 1);
        }
    }

    /// <summary>Runs the statement and answers the rows it changed.</summary>
    private int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        lock (_lock)
        {
            using var command = Command(sql, parameters);
            return command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// The caller must hold the lock while using the command and dispose of it afterwards.
    /// </summary>
    private SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        // SQLite parameters reject a plain null, so it is passed as DBNull and stored as NULL.
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    /// <summary>
    /// Takes no lock, so requests must have ended; AccountService disposes of its web application
    /// first.
    /// </summary>
    public void Dispose() => _connection.Dispose();
}
