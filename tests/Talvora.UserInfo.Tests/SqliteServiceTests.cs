using Microsoft.Data.Sqlite;
using Talvora.UserInfo.Storage;

namespace Talvora.UserInfo.Tests;

public sealed class SqliteServiceTests : ServiceTests
{
    private readonly string _folder = Directory.CreateTempSubdirectory("talvora-userinfo-").FullName;

    public SqliteServiceTests()
    {
        OnCleanup(() =>
        {
            Directory.Delete(_folder, recursive: true);
            return Task.CompletedTask;
        });
    }

    protected override Task<StoreSpec> NewStoreAsync() =>
        Task.FromResult(StoreSpec.Sqlite(Path.Combine(_folder, Guid.NewGuid().ToString("N"), "userinfo.db")));

    protected override async Task DropUsersTableAsync(StoreSpec storeSpec)
    {
        await using var connection = new SqliteConnection($"Data Source={storeSpec.Target};Pooling=False");
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = "DROP TABLE users";
        await command.ExecuteNonQueryAsync();
    }
}
