/*
 * Runs the shared service tests on SQLite database files kept in one temporary folder per test.
 * The shared tests ask for stores through NewStoreAsync, and the SQL helpers open their own
 * connections to the same file, beside the running service.
 */
using Microsoft.Data.Sqlite;
using Talvora.UserInfo.Storage;

namespace Talvora.UserInfo.Tests;

public sealed class SqliteServiceTests : ServiceTests
{
    private readonly string _folder = Directory.CreateTempSubdirectory("talvora-userinfo-").FullName;

    public SqliteServiceTests()
    {
        // Registered in the constructor, ahead of any service, so the folder is deleted last, once
        // the database files are closed.
        OnCleanup(() =>
        {
            Directory.Delete(_folder, recursive: true);
            return Task.CompletedTask;
        });
    }

    /// <summary>
    /// Each call names a new subfolder, so two stores in one test never share a file.
    /// </summary>
    protected override Task<StoreSpec> NewStoreAsync() =>
        Task.FromResult(StoreSpec.Sqlite(Path.Combine(_folder, Guid.NewGuid().ToString("N"), "userinfo.db")));

    protected override async Task DropUsersTableAsync(StoreSpec storeSpec)
    {
        // Without pooling, disposing the connection closes the file; a pooled one could stay open
        // and block the folder's deletion.
        await using var connection = new SqliteConnection($"Data Source={storeSpec.Target};Pooling=False");
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = "DROP TABLE users";
        await command.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// Expects two integer columns; GetInt64 throws on a null.
    /// </summary>
    protected override async Task<List<(long, long)>> QueryPairsAsync(StoreSpec storeSpec, string sql)
    {
        await using var connection = new SqliteConnection($"Data Source={storeSpec.Target};Pooling=False");
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<(long, long)>();
        while (await reader.ReadAsync())
            rows.Add((reader.GetInt64(0), reader.GetInt64(1)));
        return rows;
    }

    protected override async Task ExecuteAsync(StoreSpec storeSpec, string sql)
    {
        await using var connection = new SqliteConnection($"Data Source={storeSpec.Target};Pooling=False");
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// Also deletes the records of migrations 4 and up, so the database no longer counts them as
    /// applied.
    /// </summary>
    protected override string RemoveStarCountsSql =>
        "DROP TRIGGER users_star_counts_insert; DROP TRIGGER users_star_counts_update; DROP TRIGGER users_star_counts_delete; " +
        "DROP TABLE star_counts; DELETE FROM userinfo_migrations WHERE version >= 4";
}
