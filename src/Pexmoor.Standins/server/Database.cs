using Microsoft.Data.Sqlite;

namespace Pexmoor.Standins;

/// <summary>The server's SQLite file. Statements take their values as $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    private const string SCHEMA = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS players (
            pid TEXT PRIMARY KEY, referral_code TEXT NOT NULL UNIQUE, referred_by TEXT, session_device TEXT,
            registered TEXT NOT NULL, last_seen TEXT NOT NULL);
        -- sid is the id of the player that the sign-in made, which a link does not change.
        CREATE TABLE IF NOT EXISTS accounts (
            platform TEXT, uid TEXT, pid TEXT NOT NULL, sid TEXT NOT NULL UNIQUE, token TEXT NOT NULL UNIQUE,
            PRIMARY KEY (platform, uid));
        CREATE TABLE IF NOT EXISTS saves (pid TEXT, name TEXT, data TEXT NOT NULL, PRIMARY KEY (pid, name));
        CREATE TABLE IF NOT EXISTS mail (
            id INTEGER PRIMARY KEY, pid TEXT NOT NULL, sender TEXT NOT NULL, description TEXT NOT NULL,
            item_type TEXT NOT NULL, item_quantity INTEGER NOT NULL, posted TEXT NOT NULL, ends TEXT NOT NULL,
            received INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS coupon_uses (pid TEXT, code TEXT, PRIMARY KEY (pid, code));
        CREATE TABLE IF NOT EXISTS receipts (
            purchase_token TEXT PRIMARY KEY, pid TEXT NOT NULL, product_id TEXT NOT NULL,
            verified INTEGER NOT NULL DEFAULT 0);
        """;

    /// <summary>The columns that the endpoints read and write, by table.</summary>
    private static readonly Dictionary<string, string[]> COLUMNS = new()
    {
        ["players"] = ["pid", "referral_code", "referred_by", "session_device", "registered", "last_seen"],
        ["accounts"] = ["platform", "uid", "pid", "sid", "token"],
        ["saves"] = ["pid", "name", "data"],
        ["mail"] = ["id", "pid", "sender", "description", "item_type", "item_quantity", "posted", "ends", "received"],
        ["coupon_uses"] = ["pid", "code"],
        ["receipts"] = ["purchase_token", "pid", "product_id", "verified"],
    };

    private readonly SqliteConnection _connection;

    public Database(string path)
    {
        _connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            _connection.Open();
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            RequireOwnTables(path);
            Execute(SCHEMA);
        }
        catch
        {
            // A database that cannot start leaves its file closed, for the game goes on without it.
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A file of another server, or of another version of this one, would fail every call; it is left as it is.
    /// </summary>
    /// <exception cref="InvalidDataException">A table lacks a column.</exception>
    private void RequireOwnTables(string path)
    {
        foreach (var (table, columns) in COLUMNS)
        {
            var found = Rows($"SELECT name FROM pragma_table_info('{table}')", row => row.GetString(0));
            if (found.Count > 0 && columns.Except(found).FirstOrDefault() is { } missing)
                throw new InvalidDataException($"{path} is not this server's: its table {table} has no {missing}.");
        }
    }

    /// <summary>Runs one piece of work at a time, and keeps none of its changes when it throws.</summary>
    public T Atomically<T>(Func<T> work)
    {
        lock (_connection)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, if there is one.</summary>
    public string? Text(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar() as string;
    }

    public int Count(string sql, params object[] values) => Rows(sql, row => row.GetInt32(0), values)[0];

    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose() => _connection.Dispose();

    private SqliteCommand Command(string sql, object[] values)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command;
    }
}
