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

    private readonly NpgsqlDataSource _dataSource;

    public PostgresUserInfoStore(string connectionString)
    {
        _dataSource = NpgsqlDataSource.Create(connectionString);
    }

    protected override string NowSql => "(EXTRACT(EPOCH FROM clock_timestamp()) * 1000000)::BIGINT";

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

    public override ValueTask DisposeAsync() => _dataSource.DisposeAsync();
}
