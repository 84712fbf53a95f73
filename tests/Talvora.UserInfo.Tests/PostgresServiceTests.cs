/*
 * Runs the inherited service tests on PostgreSQL: each new store is a schema of its own, whose
 * removal is registered before the connection string is handed out.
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
}
