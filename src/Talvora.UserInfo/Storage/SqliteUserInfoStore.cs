/*
 * Supplies the SQLite side of the shared storage logic: SQL fragments, connections, the write lock
 * and the star-count triggers. Reads open a pooled connection and go straight to the file, while
 * writes pass through WriteAsync, which holds one semaphore for the length of a transaction.
 * Migration must run before other use, since it switches the file to WAL and creates the tables.
 * Disposal drains the queued uploads in the base class before the semaphore and the pool go.
 */
using System.Data.Common;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Talvora.UserInfo.Storage;

/// <summary>The embedded store: one SQLite file in WAL mode; writes of this process take turns.</summary>
public sealed class SqliteUserInfoStore : SqlUserInfoStore
{
    private readonly string _connectionString;
    // SQLite has one writer at a time anyway; waiting here is cheaper than its busy retry loop.
    private readonly SemaphoreSlim _writer = new(1, 1);

    // One writer: SQLite writes one transaction at a time, so a batch is a transaction of uploads in turn.
    public SqliteUserInfoStore(string path)
        : base(volumeWriters: 1, oneUploadPerUser: false)
    {
        // The full path gives a bare file name a folder too; SQLite creates a missing file but not
        // a missing folder.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    /// <summary>
    /// The base constructor reads this before the constructor body here has run, so it must not
    /// depend on anything set there. AddCommon binds the value, so all statements of one command
    /// share one instant.
    /// </summary>
    protected override string NowSql => "@now";

    // One writer at a time: row triggers cannot interleave. The migration's write transaction
    // holds the file's write lock, so no write falls between the triggers and the fill.
    protected override string EngineMigration(int version) => version switch
    {
        4 => StarCountsTable +
             """

             CREATE TRIGGER users_star_counts_insert AFTER INSERT ON users WHEN NEW.stars > 0 BEGIN
                 INSERT OR IGNORE INTO star_counts (stars, users) VALUES (NEW.stars, 0);
                 UPDATE star_counts SET users = users + 1 WHERE stars = NEW.stars;
             END;
             CREATE TRIGGER users_star_counts_update AFTER UPDATE OF stars ON users WHEN OLD.stars <> NEW.stars BEGIN
                 UPDATE star_counts SET users = users - 1 WHERE stars = OLD.stars;
                 INSERT OR IGNORE INTO star_counts (stars, users) SELECT NEW.stars, 0 WHERE NEW.stars > 0;
                 UPDATE star_counts SET users = users + 1 WHERE stars = NEW.stars;
             END;
             CREATE TRIGGER users_star_counts_delete AFTER DELETE ON users WHEN OLD.stars > 0 BEGIN
                 UPDATE star_counts SET users = users - 1 WHERE stars = OLD.stars;
             END;

             """ + FillStarCounts,
        _ => "",
    };

    /// <summary>
    /// Each stored entry needs an uploaded one with the same element 0, an element 1 at least as
    /// large, and every bit of element 2. Stored bits 5 against uploaded 7 leave 5 &amp; ~7 = 0,
    /// which covers; against 6 they leave 1, so the upsert skips the row and the caller merges
    /// instead.
    /// </summary>
    protected override string CoversStoredCompletion =>
        "NOT EXISTS (SELECT 1 FROM json_each(game_volumes.completion) s WHERE NOT EXISTS (" +
        "SELECT 1 FROM json_each(excluded.completion) n WHERE n.value ->> 0 = s.value ->> 0 " +
        "AND n.value ->> 1 >= s.value ->> 1 AND ((s.value ->> 2) & ~(n.value ->> 2)) = 0))";

    protected override async Task<T> AtomicAsync<T>(Func<DbConnection, DbTransaction?, Task<T>> work, CancellationToken cancellationToken)
    {
        var result = default(T)!;
        await WriteAsync(async (connection, transaction) => result = await work(connection, transaction), cancellationToken);
        return result;
    }

    /// <summary>
    /// The ids travel as one JSON array, so the SQL text stays the same for any number of them.
    /// </summary>
    protected override string FacebookIdsCondition => "fbid IN (SELECT value FROM json_each(@ids))";

    protected override void AddCommon(DbCommand command) => Add(command, "@now", NowMicroseconds());

    protected override void AddFacebookIds(DbCommand command, IReadOnlyCollection<string> fbids) =>
        Add(command, "@ids", JsonSerializer.Serialize(fbids, StoreJsonContext.Default.IReadOnlyCollectionString));

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancellationToken)
    {
        var connection = new SqliteConnection(_connectionString);
        try
        {
            await connection.OpenAsync(cancellationToken);
            // Both settings belong to the connection, not the file, so they are set on every open.
            await using var pragma = connection.CreateCommand();
            // WAL with NORMAL sync: a power cut may lose the last commits, never corrupt the file.
            pragma.CommandText = "PRAGMA synchronous = NORMAL; PRAGMA busy_timeout = 30000;";
            await pragma.ExecuteNonQueryAsync(cancellationToken);
            return connection;
        }
        catch
        {
            await connection.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// Not reentrant: work that calls this again would wait forever for the semaphore it holds. If
    /// work throws, disposing the uncommitted transaction rolls it back.
    /// </summary>
    protected override async Task WriteAsync(Func<DbConnection, DbTransaction, Task> work, CancellationToken cancellationToken)
    {
        // Outside the try, so a cancelled wait does not release a slot it never took.
        await _writer.WaitAsync(cancellationToken);
        try
        {
            await using var connection = await OpenAsync(cancellationToken);
            await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(cancellationToken);
            await work(connection, transaction);
            await transaction.CommitAsync(cancellationToken);
        }
        finally
        {
            _writer.Release();
        }
    }

    protected override async Task ApplyMigrationsAsync(Func<DbConnection, DbTransaction, Task> apply, CancellationToken cancellationToken)
    {
        // SQLite cannot enter WAL inside a transaction, so this comes first; the mode then
        // persists in the file.
        await using (var connection = await OpenAsync(cancellationToken))
        {
            await using var wal = connection.CreateCommand();
            wal.CommandText = "PRAGMA journal_mode = WAL;";
            await wal.ExecuteNonQueryAsync(cancellationToken);
        }
        await WriteAsync(apply, cancellationToken);
    }

    protected override ValueTask DisposeStorageAsync()
    {
        _writer.Dispose();
        // Never opened: its connection string only identifies which pool to clear.
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
        return ValueTask.CompletedTask;
    }
}
