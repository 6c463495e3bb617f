using System.Globalization;
using Fernloft.Engine;
using Microsoft.Data.Sqlite;

namespace Fernloft.Game.Services;

/// <summary>
/// The device's copy of every cloud dataset: one SQLite file, every write one transaction, so a process killed
/// mid-write leaves the previous complete state. A lock file beside it keeps a second copy of the game to
/// reading; a file that cannot be read is set aside under another name before a fresh one starts. Safe to call
/// from any thread: all access is serialised.
/// </summary>
public sealed partial class LocalDatasetFile : IDisposable
{
    public const string FileName = "clouddata.db";
    private const string LockName = "clouddata.lock";
    private readonly object _gate = new();
    private readonly SqliteConnection _db;
    private readonly FileStream? _lock;

    private readonly bool _writable;

    private LocalDatasetFile(string path, SqliteConnection db, FileStream? fileLock, string? setAsidePath, bool writable)
    {
        Path = path;
        _db = db;
        _lock = fileLock;
        SetAsidePath = setAsidePath;
        _writable = writable;
    }

    public string Path { get; }

    /// <summary>Another copy of the game holds the file, or it cannot be opened at all: nothing is written.</summary>
    public bool IsReadOnly => _lock is null || !_writable;

    /// <summary>Where an unreadable file was moved at opening, if one was.</summary>
    public string? SetAsidePath { get; }

    /// <summary>Limits the file's size in pages; lets a test run out of room like a full disk would.</summary>
    internal long MaxPageCount
    {
        set => Execute($"PRAGMA max_page_count = {value.ToString(CultureInfo.InvariantCulture)}");
    }

    public static LocalDatasetFile Open(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, "Making the save folder");
        }
        var path = System.IO.Path.Combine(folder, FileName);
        var fileLock = TryLock(System.IO.Path.Combine(folder, LockName));
        if (fileLock is null)
        {
            Log.Warning("The save is in use by another copy of the game; this copy will not write it.");
        }
        string? setAside = null;
        var db = TryOpen(path, fileLock is null);
        if (db is null && fileLock is not null && File.Exists(path))
        {
            setAside = SetAside(path);
            db = setAside is null ? null : TryOpen(path, false);
        }
        if (db is not null)
        {
            return new LocalDatasetFile(path, db, fileLock, setAside, true);
        }
        // Nothing on disk can be used: the game runs on an empty record that is never reported as saved.
        Log.Error("The save folder cannot be used; progress will not be kept.");
        db = TryOpen(":memory:", false) ?? throw new InvalidOperationException("SQLite cannot open even an in-memory database.");
        return new LocalDatasetFile(path, db, fileLock, setAside, false);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _db.Dispose();
            _lock?.Dispose();
        }
    }

    private static FileStream? TryLock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static SqliteConnection? TryOpen(string path, bool readOnly)
    {
        if (readOnly && !File.Exists(path))
        {
            return null;
        }
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        var db = new SqliteConnection(builder.ToString());
        try
        {
            db.Open();
            using (var check = db.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var answer = check.ExecuteScalar() as string;
                if (!string.Equals(answer, "ok", StringComparison.Ordinal))
                {
                    throw new SqliteException("The save failed its integrity check: " + answer, 11);
                }
            }
            if (!readOnly)
            {
                CreateSchema(db);
            }
            return db;
        }
        catch (SqliteException e)
        {
            Log.Exception(e, "Opening the save " + path);
            db.Dispose();
            return null;
        }
    }

    private static void CreateSchema(SqliteConnection db)
    {
        using var command = db.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = DELETE;
            PRAGMA synchronous = FULL;
            CREATE TABLE IF NOT EXISTS records (
                dataset TEXT NOT NULL, key TEXT NOT NULL, value TEXT, sync_count INTEGER NOT NULL,
                last_modified INTEGER, device_modified INTEGER, modified INTEGER NOT NULL,
                PRIMARY KEY (dataset, key));
            CREATE TABLE IF NOT EXISTS datasets (dataset TEXT PRIMARY KEY, sync_count INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS meta (key TEXT PRIMARY KEY, value TEXT NOT NULL);
            """;
        command.ExecuteNonQuery();
    }

    private static string? SetAside(string path)
    {
        try
        {
            return MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, "Keeping the unreadable save aside");
            return null;
        }
    }

    private static string MoveAside(string path)
    {
        var stamp = File.GetLastWriteTimeUtc(path).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = path + ".unreadable-" + stamp;
        for (var n = 2; File.Exists(target); n++)
        {
            target = path + ".unreadable-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        File.Move(path, target);
        foreach (var suffix in new[] { "-journal", "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }
        Log.Error("The save could not be read; it was kept as " + System.IO.Path.GetFileName(target) + " and a fresh one started.");
        return target;
    }

    private void Execute(string sql)
    {
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
