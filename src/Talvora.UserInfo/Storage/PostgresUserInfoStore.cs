using System.Data.Common;
using Npgsql;
using NpgsqlTypes;

namespace Talvora.UserInfo.Storage;

/// <summary>
/// The store for many users and several service instances: all shared state lives in the
/// database, the clock is the database's, and migrations take an advisory lock.
/// </summary>
public sealed class PostgresUserInfoStore : SqlUserInfoStore
{
    // Any fixed number will do; it only has to be the same for every instance.
    private const long MigrationLock = 0x54616C766F7261;

    // Batches written at once: enough to keep the server busy while others wait for their commit.
    private const int VolumeWriters = 4;

    private readonly NpgsqlDataSource _dataSource;
    private readonly string _upsertUsers;
    private readonly string _storeCoveringVolumes;
    private readonly string _recountUsers;

    public PostgresUserInfoStore(string connectionString)
        : base(VolumeWriters, oneUploadPerUser: true)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        // The same few statements run all day: parse and plan them once per connection.
        if (builder.MaxAutoPrepare == 0)
            builder.MaxAutoPrepare = 32;
        _dataSource = NpgsqlDataSource.Create(builder.ConnectionString);

        var now = NowSql;
        _upsertUsers =
            $"INSERT INTO users (uid, email, created, updated, stars, stars_reached_at) SELECT u.uid, u.email, {now}, {now}, 0, {now} " +
            "FROM unnest($1::TEXT[], $2::TEXT[]) AS u(uid, email) " +
            "ON CONFLICT (uid) DO UPDATE SET updated = excluded.updated, " +
            "email = CASE WHEN excluded.email <> '' THEN excluded.email ELSE users.email END";
        _storeCoveringVolumes =
            $"INSERT INTO game_volumes (uid, code, record, completion, stars, updated) SELECT v.uid, v.code, v.record, v.completion, v.stars, {now} " +
            "FROM unnest($1::TEXT[], $2::TEXT[], $3::TEXT[], $4::TEXT[], $5::INTEGER[]) AS v(uid, code, record, completion, stars) " +
            "ON CONFLICT (uid, code) DO UPDATE SET record = excluded.record, completion = excluded.completion, " +
            $"stars = excluded.stars, updated = excluded.updated WHERE {CoveringCondition} RETURNING uid";
        _recountUsers =
            $"UPDATE users SET stars = t.total, stars_reached_at = {now} " +
            "FROM (SELECT u.uid, (SELECT COALESCE(SUM(g.stars), 0) FROM game_volumes g WHERE g.uid = u.uid) AS total " +
            "FROM unnest($1::TEXT[]) AS u(uid)) AS t WHERE users.uid = t.uid AND users.stars <> t.total";
    }

    /// <summary>
    /// One round trip, one implicit transaction: lock the users, store every volume that keeps its
    /// stored stars, recount. Users are locked in uid order, the same order in every batch of every
    /// instance, so concurrent batches wait for each other instead of deadlocking. An upload that
    /// would take a star away is not stored here and goes on to the merging path.
    /// </summary>
    private protected override async Task StoreVolumeBatchAsync(IReadOnlyList<PendingVolume> batch)
    {
        var items = batch.OrderBy(item => item.Uid, StringComparer.Ordinal).ToArray();
        var uids = items.Select(item => item.Uid).ToArray();
        await using var connection = await _dataSource.OpenConnectionAsync();
        await using var command = new NpgsqlBatch(connection)
        {
            BatchCommands =
            {
                Statement(_upsertUsers, uids, items.Select(item => item.Email).ToArray()),
                Statement(_storeCoveringVolumes, uids, items.Select(item => item.Volume.code).ToArray(),
                    items.Select(item => item.Record).ToArray(), items.Select(item => item.Completion).ToArray(),
                    items.Select(item => item.Stars).ToArray()),
                Statement(_recountUsers, uids),
            },
        };
        var stored = new HashSet<string>(StringComparer.Ordinal);
        await using (var reader = await command.ExecuteReaderAsync())
        {
            do
            {
                while (await reader.ReadAsync())
                    stored.Add(reader.GetString(0));
            }
            while (await reader.NextResultAsync());
        }
        foreach (var item in items)
            item.Stored = stored.Contains(item.Uid);
    }

    private static NpgsqlBatchCommand Statement(string sql, params Array[] values)
    {
        var statement = new NpgsqlBatchCommand(sql);
        foreach (var value in values)
            statement.Parameters.Add(new NpgsqlParameter { Value = value });
        return statement;
    }

    protected override string NowSql => "(EXTRACT(EPOCH FROM clock_timestamp()) * 1000000)::BIGINT";

    // Records are large JSON text: lz4 compresses them several times faster than the default
    // pglz at a similar size. A server built without lz4 keeps pglz.
    protected override string EngineMigration(int version) => version switch
    {
        2 => "DO $$ BEGIN ALTER TABLE game_volumes ALTER COLUMN record SET COMPRESSION lz4; " +
             "EXCEPTION WHEN feature_not_supported THEN NULL; END $$",
        4 => StarCountsTable + StarCountTriggers + FillStarCounts,
        5 => "ALTER TABLE star_counts DROP CONSTRAINT star_counts_pkey;\n" +
             "ALTER TABLE star_counts ADD COLUMN slot INTEGER NOT NULL DEFAULT 0;\n" +
             "ALTER TABLE star_counts ADD PRIMARY KEY (stars, slot);\n" +
             SlottedStarCounts,
        _ => "",
    };

    // Batches that move users between the same counts would take turns on those rows until each
    // commits: a transaction writes one of eight slots of each count, chosen by its id, so most
    // concurrent ones touch different rows, and those that share a slot still lock in star order.
    private const string SlottedStarCounts =
        """
        CREATE OR REPLACE FUNCTION star_counts_follow_users() RETURNS trigger LANGUAGE plpgsql AS $$
        DECLARE
            own_slot INTEGER := (txid_current() % 8)::INTEGER;
        BEGIN
            IF TG_OP = 'INSERT' THEN
                INSERT INTO star_counts AS c (stars, slot, users)
                SELECT stars, own_slot, COUNT(*) FROM new_rows WHERE stars > 0 GROUP BY stars ORDER BY stars
                ON CONFLICT (stars, slot) DO UPDATE SET users = c.users + excluded.users;
            ELSIF TG_OP = 'DELETE' THEN
                INSERT INTO star_counts AS c (stars, slot, users)
                SELECT stars, own_slot, -COUNT(*) FROM old_rows WHERE stars > 0 GROUP BY stars ORDER BY stars
                ON CONFLICT (stars, slot) DO UPDATE SET users = c.users + excluded.users;
            ELSE
                INSERT INTO star_counts AS c (stars, slot, users)
                SELECT m.stars, own_slot, SUM(m.moved) FROM (
                    SELECT stars, 1 AS moved FROM new_rows WHERE stars > 0
                    UNION ALL SELECT stars, -1 FROM old_rows WHERE stars > 0) AS m
                GROUP BY m.stars HAVING SUM(m.moved) <> 0 ORDER BY m.stars
                ON CONFLICT (stars, slot) DO UPDATE SET users = c.users + excluded.users;
            END IF;
            RETURN NULL;
        END $$;
        """;

    // One trigger per statement, not per row: a batch's moves are summed per star count and the
    // counts are written in star order, so two batches lock the same counts in the same order and
    // wait for each other instead of deadlocking. Creating the triggers locks users against
    // writes until the migration commits, so no write falls between them and the fill.
    private const string StarCountTriggers =
        """
        CREATE FUNCTION star_counts_follow_users() RETURNS trigger LANGUAGE plpgsql AS $$
        BEGIN
            IF TG_OP = 'INSERT' THEN
                INSERT INTO star_counts AS c (stars, users)
                SELECT stars, COUNT(*) FROM new_rows WHERE stars > 0 GROUP BY stars ORDER BY stars
                ON CONFLICT (stars) DO UPDATE SET users = c.users + excluded.users;
            ELSIF TG_OP = 'DELETE' THEN
                INSERT INTO star_counts AS c (stars, users)
                SELECT stars, -COUNT(*) FROM old_rows WHERE stars > 0 GROUP BY stars ORDER BY stars
                ON CONFLICT (stars) DO UPDATE SET users = c.users + excluded.users;
            ELSE
                INSERT INTO star_counts AS c (stars, users)
                SELECT m.stars, SUM(m.moved) FROM (
                    SELECT stars, 1 AS moved FROM new_rows WHERE stars > 0
                    UNION ALL SELECT stars, -1 FROM old_rows WHERE stars > 0) AS m
                GROUP BY m.stars HAVING SUM(m.moved) <> 0 ORDER BY m.stars
                ON CONFLICT (stars) DO UPDATE SET users = c.users + excluded.users;
            END IF;
            RETURN NULL;
        END $$;
        CREATE TRIGGER users_star_counts_insert AFTER INSERT ON users
            REFERENCING NEW TABLE AS new_rows FOR EACH STATEMENT EXECUTE FUNCTION star_counts_follow_users();
        CREATE TRIGGER users_star_counts_update AFTER UPDATE ON users
            REFERENCING OLD TABLE AS old_rows NEW TABLE AS new_rows FOR EACH STATEMENT EXECUTE FUNCTION star_counts_follow_users();
        CREATE TRIGGER users_star_counts_delete AFTER DELETE ON users
            REFERENCING OLD TABLE AS old_rows FOR EACH STATEMENT EXECUTE FUNCTION star_counts_follow_users();

        """;

    protected override string CoversStoredCompletion =>
        "NOT EXISTS (SELECT 1 FROM jsonb_array_elements(game_volumes.completion::jsonb) s WHERE NOT EXISTS (" +
        "SELECT 1 FROM jsonb_array_elements(excluded.completion::jsonb) n WHERE n ->> 0 = s ->> 0 " +
        "AND (n ->> 1)::INTEGER >= (s ->> 1)::INTEGER AND ((s ->> 2)::INTEGER & ~((n ->> 2)::INTEGER)) = 0))";

    // A batch of statements sent without BEGIN runs as one implicit transaction: one round trip.
    protected override async Task<T> AtomicAsync<T>(Func<DbConnection, DbTransaction?, Task<T>> work, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        return await work(connection, null);
    }

    protected override string FacebookIdsCondition => "fbid = ANY(@ids)";

    protected override void AddFacebookIds(DbCommand command, IReadOnlyCollection<string> fbids) =>
        ((NpgsqlCommand)command).Parameters.Add(new NpgsqlParameter("@ids", NpgsqlDbType.Array | NpgsqlDbType.Text)
        {
            Value = fbids.ToArray(),
        });

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancellationToken) =>
        await _dataSource.OpenConnectionAsync(cancellationToken);

    protected override async Task WriteAsync(Func<DbConnection, DbTransaction, Task> work, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        await work(connection, transaction);
        await transaction.CommitAsync(cancellationToken);
    }

    protected override Task ApplyMigrationsAsync(Func<DbConnection, DbTransaction, Task> apply, CancellationToken cancellationToken) =>
        WriteAsync(async (connection, transaction) =>
        {
            await using (var command = Command(connection, transaction, "SELECT pg_advisory_xact_lock(@lock)"))
            {
                Add(command, "@lock", MigrationLock);
                await command.ExecuteNonQueryAsync(cancellationToken);
            }
            await apply(connection, transaction);
        }, cancellationToken);

    protected override ValueTask DisposeStorageAsync() => _dataSource.DisposeAsync();
}
