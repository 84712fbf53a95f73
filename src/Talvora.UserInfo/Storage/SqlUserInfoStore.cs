using System.Data.Common;
using System.Text.Json;
using Talvora.UserInfo.Wire;

namespace Talvora.UserInfo.Storage;

/// <summary>
/// The storage logic both engines share. Every value travels as a parameter; engines differ only
/// in how they open connections, lock for writing, read the clock and match a list of ids.
/// </summary>
public abstract class SqlUserInfoStore : IUserInfoStore
{
    protected const string UserColumns = "uid, fbid, name, email, stars, created, updated, stars_reached_at";
    /// <summary>Most uploads one batch writes.</summary>
    protected const int MaxVolumeBatch = 64;
    protected const string RankOrder = "ORDER BY stars DESC, stars_reached_at ASC, uid ASC";

    /// <summary>Schema steps, applied in order, each once; "" is a step <see cref="EngineMigration"/> supplies.</summary>
    protected static readonly string[] Migrations =
    [
        """
        CREATE TABLE users (
            uid TEXT NOT NULL PRIMARY KEY,
            fbid TEXT NOT NULL DEFAULT '',
            name TEXT NOT NULL DEFAULT '',
            email TEXT NOT NULL DEFAULT '',
            created BIGINT NOT NULL,
            updated BIGINT NOT NULL,
            stars INTEGER NOT NULL DEFAULT 0,
            stars_reached_at BIGINT NOT NULL
        );
        CREATE INDEX users_rank ON users (stars DESC, stars_reached_at ASC, uid ASC);
        CREATE INDEX users_fbid ON users (fbid) WHERE fbid <> '';
        CREATE TABLE game_volumes (
            uid TEXT NOT NULL,
            code TEXT NOT NULL,
            record TEXT NOT NULL,
            completion TEXT NOT NULL,
            stars INTEGER NOT NULL,
            updated BIGINT NOT NULL,
            PRIMARY KEY (uid, code)
        );
        """,
        // Engine-specific: how volume records are stored.
        "",
        """
        CREATE TABLE device_secrets (
            uid TEXT NOT NULL PRIMARY KEY,
            secret_hash TEXT NOT NULL
        );
        """,
        // Engine-specific: star_counts, how many users hold each star count above zero, kept by
        // triggers on users in the writing transaction and filled from the rows already there.
        "",
        // Engine-specific: where writers run at once, each count is spread over slots.
        "",
    ];

    /// <summary>The star-count table the rank is read from (users with no star are never above anyone).</summary>
    protected const string StarCountsTable = "CREATE TABLE star_counts (stars INTEGER NOT NULL PRIMARY KEY, users BIGINT NOT NULL);";

    /// <summary>Fills <c>star_counts</c> from the users; run after its triggers exist, in the same transaction.</summary>
    protected const string FillStarCounts =
        "INSERT INTO star_counts (stars, users) SELECT stars, COUNT(*) FROM users WHERE stars > 0 GROUP BY stars;";

    /// <summary>The SQL of a migration step that differs between engines (an empty step in <see cref="Migrations"/>); "" for none.</summary>
    protected virtual string EngineMigration(int version) => "";

    private readonly string _upsertUser;
    private readonly string _upsertUserAndReadVolume;
    private readonly string _storeVolumeAndRecount;
    private readonly string _storeCoveringVolumeAndRecount;
    private readonly string _updateIdentity;

    private readonly VolumeBatcher _batcher;
    private const int MaxKnownSecrets = 1_000_000;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> _boundSecrets = new(StringComparer.Ordinal);

    /// <param name="volumeWriters">How many batches of uploads may be written at once.</param>
    /// <param name="oneUploadPerUser">Whether a batch may hold only one upload per user (see <see cref="VolumeBatcher"/>).</param>
    protected SqlUserInfoStore(int volumeWriters, bool oneUploadPerUser)
    {
        BatchWriters = volumeWriters;
        _batcher = new VolumeBatcher(StoreVolumeBatchAsync, StoreVolumeAloneAsync, volumeWriters, MaxVolumeBatch, oneUploadPerUser);
        var now = NowSql;
        _upsertUser =
            $"INSERT INTO users (uid, email, created, updated, stars, stars_reached_at) VALUES (@uid, @email, {now}, {now}, 0, {now}) " +
            "ON CONFLICT (uid) DO UPDATE SET updated = excluded.updated, " +
            "email = CASE WHEN excluded.email <> '' THEN excluded.email ELSE users.email END";
        _upsertUserAndReadVolume = _upsertUser + ";\nSELECT record FROM game_volumes WHERE uid = @uid AND code = @code";
        const string total = "(SELECT COALESCE(SUM(stars), 0) FROM game_volumes WHERE uid = @uid)";
        var recount =
            $"UPDATE users SET stars_reached_at = CASE WHEN stars <> {total} THEN {now} ELSE stars_reached_at END, " +
            $"stars = {total} WHERE uid = @uid";
        var storeVolume =
            $"INSERT INTO game_volumes (uid, code, record, completion, stars, updated) VALUES (@uid, @code, @record, @completion, @stars, {now}) " +
            "ON CONFLICT (uid, code) DO UPDATE SET record = excluded.record, completion = excluded.completion, " +
            "stars = excluded.stars, updated = excluded.updated";
        _storeVolumeAndRecount = storeVolume + ";\n" + recount;
        // One statement batch: lock the user, store the volume only where it keeps every stored
        // star, recount. A stale upload stores nothing here and takes the merging path instead.
        _storeCoveringVolumeAndRecount =
            _upsertUser + ";\n" + storeVolume + $" WHERE {CoveringCondition} RETURNING stars;\n" + recount;
        _updateIdentity =
            "UPDATE users SET fbid = CASE WHEN @fbid <> '' THEN @fbid ELSE fbid END, " +
            "name = CASE WHEN @name <> '' THEN @name ELSE name END " +
            "WHERE uid = @uid";
    }

    /// <summary>SQL for the current time in microseconds since 1970 UTC.</summary>
    protected abstract string NowSql { get; }

    /// <summary>
    /// A condition, inside the upsert of a volume, that the summary <c>excluded.completion</c>
    /// covers the stored <c>game_volumes.completion</c> (see <see cref="ProgressMerge.CompletionSummary"/>).
    /// </summary>
    protected abstract string CoversStoredCompletion { get; }

    /// <summary>The upload keeps every stored star; an unchanged summary is the common case and the cheapest test.</summary>
    protected string CoveringCondition => $"(excluded.completion = game_volumes.completion OR {CoversStoredCompletion})";

    /// <summary>Runs one batch of statements atomically and answers what <paramref name="work"/> answers.</summary>
    protected abstract Task<T> AtomicAsync<T>(Func<DbConnection, DbTransaction?, Task<T>> work, CancellationToken cancellationToken);

    /// <summary>A condition on <c>fbid</c> matching the list held by parameter <c>@ids</c>.</summary>
    protected abstract string FacebookIdsCondition { get; }

    protected abstract ValueTask<DbConnection> OpenAsync(CancellationToken cancellationToken);

    /// <summary>Runs <paramref name="work"/> in a write transaction and commits it.</summary>
    protected abstract Task WriteAsync(Func<DbConnection, DbTransaction, Task> work, CancellationToken cancellationToken);

    protected abstract Task ApplyMigrationsAsync(Func<DbConnection, DbTransaction, Task> apply, CancellationToken cancellationToken);

    /// <summary>Binds the list of Facebook ids to <c>@ids</c>.</summary>
    protected abstract void AddFacebookIds(DbCommand command, IReadOnlyCollection<string> fbids);

    /// <summary>Binds values the engine's SQL needs on every command (the clock, for one).</summary>
    protected virtual void AddCommon(DbCommand command)
    {
    }

    public async ValueTask DisposeAsync()
    {
        await _batcher.DisposeAsync();
        await DisposeStorageAsync();
    }

    /// <summary>Releases the engine's connections, once no upload is pending.</summary>
    protected abstract ValueTask DisposeStorageAsync();

    public Task MigrateAsync(CancellationToken cancellationToken) =>
        ApplyMigrationsAsync(async (connection, transaction) =>
        {
            await using (var create = Command(connection, transaction,
                "CREATE TABLE IF NOT EXISTS userinfo_migrations (version INTEGER NOT NULL PRIMARY KEY, applied BIGINT NOT NULL)"))
            {
                await create.ExecuteNonQueryAsync(cancellationToken);
            }
            long applied;
            await using (var read = Command(connection, transaction, "SELECT COALESCE(MAX(version), 0) FROM userinfo_migrations"))
            {
                applied = Convert.ToInt64(await read.ExecuteScalarAsync(cancellationToken));
            }
            for (var version = (int)applied + 1; version <= Migrations.Length; version++)
            {
                var sql = Migrations[version - 1].Length > 0 ? Migrations[version - 1] : EngineMigration(version);
                if (sql.Length > 0)
                {
                    await using var step = Command(connection, transaction, sql);
                    await step.ExecuteNonQueryAsync(cancellationToken);
                }
                await using var mark = Command(connection, transaction,
                    $"INSERT INTO userinfo_migrations (version, applied) VALUES (@version, {NowSql})");
                Add(mark, "@version", version);
                await mark.ExecuteNonQueryAsync(cancellationToken);
            }
        }, cancellationToken);

    public async Task<WriteClaim> ClaimWriteAsync(string uid, string? secretHash, string? volumeCode, int maxVolumes,
        CancellationToken cancellationToken)
    {
        // A binding never changes once made, so one seen is kept; an absent one is asked for each time.
        string? bound;
        var room = true;
        if (_boundSecrets.TryGetValue(uid, out var known) && volumeCode is null)
        {
            bound = known;
        }
        else
        {
            // One round trip for both questions: the binding and, where asked, room for one more volume.
            await using var connection = await OpenAsync(cancellationToken);
            await using var read = Command(connection, null,
                "SELECT (SELECT secret_hash FROM device_secrets WHERE uid = @uid), " +
                "CASE WHEN @code = '' OR (SELECT COUNT(*) FROM game_volumes WHERE uid = @uid) < @max " +
                "OR EXISTS (SELECT 1 FROM game_volumes WHERE uid = @uid AND code = @code) THEN 1 ELSE 0 END");
            Add(read, "@uid", uid);
            Add(read, "@code", volumeCode ?? "");
            Add(read, "@max", maxVolumes);
            await using (var reader = await read.ExecuteReaderAsync(cancellationToken))
            {
                await reader.ReadAsync(cancellationToken);
                bound = reader.IsDBNull(0) ? null : reader.GetString(0);
                room = Convert.ToInt32(reader.GetValue(1), System.Globalization.CultureInfo.InvariantCulture) == 1;
            }
            if (bound is null && secretHash is not null)
                bound = await BindAsync(uid, secretHash, cancellationToken);
        }
        if (bound is not null)
        {
            if (_boundSecrets.Count < MaxKnownSecrets)
                _boundSecrets.TryAdd(uid, bound);
            if (secretHash is null || !SameHash(bound, secretHash))
                return WriteClaim.WrongSecret;
        }
        return room ? WriteClaim.Allowed : WriteClaim.NoRoomForVolume;
    }

    /// <summary>Binds the hash to the uid unless another was bound first; answers the binding that holds.</summary>
    private async Task<string?> BindAsync(string uid, string secretHash, CancellationToken cancellationToken)
    {
        string? bound = null;
        await WriteAsync(async (connection, transaction) =>
        {
            await using var bind = Command(connection, transaction,
                "INSERT INTO device_secrets (uid, secret_hash) VALUES (@uid, @hash) ON CONFLICT (uid) DO NOTHING;\n" +
                "SELECT secret_hash FROM device_secrets WHERE uid = @uid");
            Add(bind, "@uid", uid);
            Add(bind, "@hash", secretHash);
            bound = await bind.ExecuteScalarAsync(cancellationToken) as string;
        }, cancellationToken);
        return bound;
    }

    private static bool SameHash(string stored, string offered) =>
        System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(
            System.Text.Encoding.ASCII.GetBytes(stored), System.Text.Encoding.ASCII.GetBytes(offered));

    public Task TouchUserAsync(string uid, CancellationToken cancellationToken) =>
        WriteAsync(async (connection, transaction) =>
        {
            await using var command = Command(connection, transaction, _upsertUser);
            Add(command, "@uid", uid);
            Add(command, "@email", "");
            await command.ExecuteNonQueryAsync(cancellationToken);
        }, cancellationToken);

    public Task UpdateProfileAsync(ProfileUpdate profile, IReadOnlyList<GameVolume> volumes, CancellationToken cancellationToken) =>
        WriteAsync(async (connection, transaction) =>
        {
            await using (var upsert = Command(connection, transaction, _upsertUser))
            {
                Add(upsert, "@uid", profile.Uid);
                Add(upsert, "@email", profile.Email);
                await upsert.ExecuteNonQueryAsync(cancellationToken);
            }
            await using (var identity = Command(connection, transaction, _updateIdentity))
            {
                Add(identity, "@uid", profile.Uid);
                Add(identity, "@fbid", profile.Fbid);
                Add(identity, "@name", profile.Name);
                await identity.ExecuteNonQueryAsync(cancellationToken);
            }
            foreach (var volume in volumes)
                await StoreVolumeAsync(connection, transaction, profile.Uid, profile.Email, volume, cancellationToken);
        }, cancellationToken);

    /// <summary>How many uploads this instance committed in shared batches.</summary>
    internal long BatchedUploads => _batcher.BatchedUploads;

    /// <summary>How many batches of uploads this store writes at once.</summary>
    internal int BatchWriters { get; }

    /// <summary>Most uploads one batch holds.</summary>
    internal static int MaxBatch => MaxVolumeBatch;

    /// <summary>One batch written as the batcher writes it, with nothing in front (the benchmark's limit).</summary>
    internal Task WriteBatchAsync(IReadOnlyList<PendingVolume> batch) => StoreVolumeBatchAsync(batch);

    public Task StoreVolumeAsync(string uid, string email, GameVolume volume, CancellationToken cancellationToken) =>
        _batcher.StoreAsync(new PendingVolume(uid, email, volume), cancellationToken);

    /// <summary>
    /// Writes a batch of uploads in one transaction and sets <see cref="PendingVolume.Stored"/> on
    /// each it committed; throws, committing nothing, when the batch cannot be written. This one
    /// takes the uploads in turn inside one write transaction, which suits a single-writer engine.
    /// </summary>
    private protected virtual async Task StoreVolumeBatchAsync(IReadOnlyList<PendingVolume> batch)
    {
        await WriteAsync(async (connection, transaction) =>
        {
            await using var covering = Command(connection, transaction, _storeCoveringVolumeAndRecount);
            foreach (var name in (string[])["@uid", "@email", "@code", "@record", "@completion", "@stars"])
                Add(covering, name, "");
            foreach (var item in batch)
            {
                covering.Parameters["@uid"].Value = item.Uid;
                covering.Parameters["@email"].Value = item.Email;
                covering.Parameters["@code"].Value = item.Volume.code;
                covering.Parameters["@record"].Value = item.Record;
                covering.Parameters["@completion"].Value = item.Completion;
                covering.Parameters["@stars"].Value = item.Stars;
                if (!await ExecuteCoveringAsync(covering, CancellationToken.None))
                    await StoreVolumeAsync(connection, transaction, item.Uid, item.Email, item.Volume, CancellationToken.None);
            }
        }, CancellationToken.None);
        foreach (var item in batch)
            item.Stored = true;
    }

    /// <summary>Stores one upload in its own transaction.</summary>
    private async Task StoreVolumeAloneAsync(PendingVolume item)
    {
        // Most uploads carry every star already stored: those are stored in one round trip.
        var stored = await AtomicAsync(async (connection, transaction) =>
        {
            await using var command = Command(connection, transaction, _storeCoveringVolumeAndRecount);
            Add(command, "@uid", item.Uid);
            Add(command, "@email", item.Email);
            Add(command, "@code", item.Volume.code);
            Add(command, "@record", item.Record);
            Add(command, "@completion", item.Completion);
            Add(command, "@stars", item.Stars);
            return await ExecuteCoveringAsync(command, CancellationToken.None);
        }, CancellationToken.None);
        if (!stored)
        {
            await WriteAsync((connection, transaction) =>
                StoreVolumeAsync(connection, transaction, item.Uid, item.Email, item.Volume, CancellationToken.None), CancellationToken.None);
        }
    }

    /// <summary>Runs the covering store; true when it stored the volume.</summary>
    private static async Task<bool> ExecuteCoveringAsync(DbCommand command, CancellationToken cancellationToken)
    {
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        var wrote = await reader.ReadAsync(cancellationToken);
        while (await reader.NextResultAsync(cancellationToken))
        {
        }
        return wrote;
    }

    private async Task StoreVolumeAsync(DbConnection connection, DbTransaction transaction, string uid, string email,
        GameVolume volume, CancellationToken cancellationToken)
    {
        // The user row is written first: in PostgreSQL that locks it, so concurrent uploads of one
        // user (from any instance) take turns and each recount sees the others' volumes.
        string? storedJson = null;
        await using (var first = Command(connection, transaction, _upsertUserAndReadVolume))
        {
            Add(first, "@uid", uid);
            Add(first, "@email", email);
            Add(first, "@code", volume.code);
            await using var reader = await first.ExecuteReaderAsync(cancellationToken);
            // Both engines skip the INSERT, which returns no rows, and stand on the SELECT.
            if (await reader.ReadAsync(cancellationToken))
                storedJson = reader.GetString(0);
        }
        var stored = storedJson is null ? null : JsonSerializer.Deserialize(storedJson, WireJson.Context.GameVolume);
        var merged = ProgressMerge.Merge(stored, volume);
        // A merge keeps the lessons an upload leaves out, so the bound is checked on what would be stored.
        var record = JsonSerializer.Serialize(merged, WireJson.Context.GameVolume);
        if (merged.gameLessons.Length > Http.WireRules.MaxLessonsPerVolume || record.Length > Http.WireRules.MaxRecordBytes)
        {
            throw new RecordLimitException(
                $"volume '{merged.code}' would grow past {Http.WireRules.MaxLessonsPerVolume} lessons or {Http.WireRules.MaxRecordBytes / 1024} KB");
        }

        await using var second = Command(connection, transaction, _storeVolumeAndRecount);
        Add(second, "@uid", uid);
        Add(second, "@code", merged.code);
        Add(second, "@record", record);
        Add(second, "@completion", ProgressMerge.CompletionSummary(merged));
        Add(second, "@stars", ProgressMerge.CountStars(merged));
        await second.ExecuteNonQueryAsync(cancellationToken);
    }

    public async Task<long> CountUsersAboveAsync(int stars, CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        // A few hundred star counts instead of a count over every user; below zero every user is
        // above, and star_counts leaves out those with none.
        await using var command = Command(connection, null, stars >= 0
            ? "SELECT COALESCE(SUM(users), 0) FROM star_counts WHERE stars > @stars"
            : "SELECT COUNT(*) FROM users WHERE stars > @stars");
        Add(command, "@stars", stars);
        return Convert.ToInt64(await command.ExecuteScalarAsync(cancellationToken));
    }

    public async Task<IReadOnlyList<RankEntry>> TopAsync(int limit, CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        await using var command = Command(connection, null, $"SELECT uid, fbid, name, stars FROM users {RankOrder} LIMIT @limit");
        Add(command, "@limit", limit);
        return await ReadRanksAsync(command, cancellationToken);
    }

    public async Task<IReadOnlyList<RankEntry>> ByFacebookIdsAsync(IReadOnlyCollection<string> fbids, int limit,
        CancellationToken cancellationToken)
    {
        if (fbids.Count == 0)
            return [];
        await using var connection = await OpenAsync(cancellationToken);
        await using var command = Command(connection, null,
            $"SELECT uid, fbid, name, stars FROM users WHERE fbid <> '' AND {FacebookIdsCondition} {RankOrder} LIMIT @limit");
        AddFacebookIds(command, fbids);
        Add(command, "@limit", limit);
        return await ReadRanksAsync(command, cancellationToken);
    }

    public async Task<StoredUser?> FindUserAsync(string uid, CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        await using var command = Command(connection, null, $"SELECT {UserColumns} FROM users WHERE uid = @uid");
        Add(command, "@uid", uid);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        if (!await reader.ReadAsync(cancellationToken))
            return null;
        return new StoredUser(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3),
            reader.GetInt32(4), FromMicroseconds(reader.GetInt64(5)), FromMicroseconds(reader.GetInt64(6)),
            FromMicroseconds(reader.GetInt64(7)));
    }

    public async Task<GameVolume?> FindVolumeAsync(string uid, string code, CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        await using var command = Command(connection, null, "SELECT record FROM game_volumes WHERE uid = @uid AND code = @code");
        Add(command, "@uid", uid);
        Add(command, "@code", code);
        var json = await command.ExecuteScalarAsync(cancellationToken) as string;
        return json is null ? null : JsonSerializer.Deserialize(json, WireJson.Context.GameVolume);
    }

    private static async Task<IReadOnlyList<RankEntry>> ReadRanksAsync(DbCommand command, CancellationToken cancellationToken)
    {
        var entries = new List<RankEntry>();
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        while (await reader.ReadAsync(cancellationToken))
            entries.Add(new RankEntry(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt32(3)));
        return entries;
    }

    protected DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        AddCommon(command);
        return command;
    }

    protected static void Add(DbCommand command, string name, object value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
    }

    protected static long NowMicroseconds() => (DateTimeOffset.UtcNow - DateTimeOffset.UnixEpoch).Ticks / 10;

    private static DateTimeOffset FromMicroseconds(long microseconds) => DateTimeOffset.UnixEpoch.AddTicks(microseconds * 10);
}
