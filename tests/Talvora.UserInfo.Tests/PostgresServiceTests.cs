/*
 * Runs the inherited ServiceTests against PostgreSQL: NewStoreAsync creates a new schema for each
 * store, and the other overrides send their SQL through the connection string in the spec's
 * Target, whose search path makes unqualified table names resolve to that schema.
 */
using Talvora.UserInfo.Storage;

namespace Talvora.UserInfo.Tests;

[RequiresPostgres]
public sealed class PostgresServiceTests : ServiceTests
{
    protected override async Task<StoreSpec> NewStoreAsync()
    {
        var (schema, connectionString) = await PostgresTestServer.CreateSchemaAsync();
        OnCleanup(() => PostgresTestServer.DropSchemaAsync(schema));
        return StoreSpec.Postgres(connectionString);
    }

    protected override Task DropUsersTableAsync(StoreSpec storeSpec) => PostgresTestServer.ExecuteAsync("DROP TABLE users", storeSpec.Target);

    protected override Task<List<(long, long)>> QueryPairsAsync(StoreSpec storeSpec, string sql) =>
        PostgresTestServer.QueryPairsAsync(sql, storeSpec.Target);

    protected override Task ExecuteAsync(StoreSpec storeSpec, string sql) => PostgresTestServer.ExecuteAsync(sql, storeSpec.Target);

    /// <summary>
    /// CASCADE drops the triggers that depend on the function as well.
    /// </summary>
    protected override string RemoveStarCountsSql =>
        "DROP TABLE star_counts; DROP FUNCTION star_counts_follow_users() CASCADE; DELETE FROM userinfo_migrations WHERE version >= 4";
}
