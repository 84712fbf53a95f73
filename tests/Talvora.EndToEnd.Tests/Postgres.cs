/*
 * Gives a test its own PostgreSQL database, created under a random name through the connection
 * string in the environment variable and dropped again on disposal. Dispose whatever uses the
 * database first.
 */
using Npgsql;

namespace Talvora.EndToEnd.Tests;

/// <summary>A fresh database per test on the PostgreSQL that <c>TALVORA_TEST_POSTGRES</c> names (CI starts one).</summary>
public sealed class Postgres : IDisposable
{
    public const string Variable = "TALVORA_TEST_POSTGRES";
    private readonly string _admin;

    private Postgres(string admin, string database, string connectionString)
    {
        _admin = admin;
        Database = database;
        ConnectionString = connectionString;
    }

    /// <summary>
    /// An empty variable counts as unset, so callers need only a null check.
    /// </summary>
    public static string? Configured => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } value ? value : null;

    public string Database { get; }

    public string ConnectionString { get; }

    public static async Task<Postgres> CreateAsync()
    {
        var admin = Configured ?? throw new InvalidOperationException(Variable + " is not set");
        var database = "talvora_e2e_" + Guid.NewGuid().ToString("N")[..12];
        await using (var connection = new NpgsqlConnection(admin))
        {
            await connection.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE DATABASE \"{database}\"", connection);
            await create.ExecuteNonQueryAsync();
        }
        // Keeps the configured server and credentials and swaps only the database name.
        var builder = new NpgsqlConnectionStringBuilder(admin) { Database = database };
        return new Postgres(admin, database, builder.ConnectionString);
    }

    public void Dispose()
    {
        // Disposed Npgsql connections stay open in the pool, so the pools are emptied before the
        // drop.
        NpgsqlConnection.ClearAllPools();
        using var connection = new NpgsqlConnection(_admin);
        connection.Open();
        // FORCE ends sessions still open on the database, which would otherwise make the drop
        // fail.
        using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS \"{Database}\" WITH (FORCE)", connection);
        drop.ExecuteNonQuery();
    }
}
