using Npgsql;

namespace Talvora.UserInfo.Tests;

/// <summary>The PostgreSQL server named by TALVORA_TEST_POSTGRES; each test gets a schema of its own.</summary>
public static class PostgresTestServer
{
    public const string Variable = "TALVORA_TEST_POSTGRES";

    private static readonly Lazy<string?> Probe = new(ProbeServer);

    /// <summary>Why PostgreSQL tests cannot run here, or null when they can.</summary>
    public static string? SkipReason => Probe.Value;

    private static string ConnectionString => Environment.GetEnvironmentVariable(Variable) ?? "";

    private static string? ProbeServer()
    {
        if (string.IsNullOrWhiteSpace(ConnectionString))
            return $"PostgreSQL tests skipped: {Variable} is not set (.ci/run starts a server and sets it)";
        try
        {
            var builder = new NpgsqlConnectionStringBuilder(ConnectionString) { Timeout = 5 };
            using var connection = new NpgsqlConnection(builder.ConnectionString);
            connection.Open();
            return null;
        }
        catch (Exception e)
        {
            return $"PostgreSQL tests skipped: the server of {Variable} cannot be reached ({e.GetType().Name}: {e.Message})";
        }
    }

    /// <summary>Creates a fresh schema and answers a connection string whose search path is that schema.</summary>
    public static async Task<(string Schema, string ConnectionString)> CreateSchemaAsync()
    {
        var schema = "t_" + Guid.NewGuid().ToString("N");
        await ExecuteAsync($"CREATE SCHEMA \"{schema}\"");
        var builder = new NpgsqlConnectionStringBuilder(ConnectionString) { SearchPath = schema };
        return (schema, builder.ConnectionString);
    }

    public static Task DropSchemaAsync(string schema) => ExecuteAsync($"DROP SCHEMA IF EXISTS \"{schema}\" CASCADE");

    /// <summary>Runs test set-up SQL (never built from outside input).</summary>
    public static async Task ExecuteAsync(string sql, string? connectionString = null)
    {
        await using var connection = new NpgsqlConnection(connectionString ?? ConnectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }

    /// <summary>Runs a test query and reads two whole numbers a row.</summary>
    public static async Task<List<(long, long)>> QueryPairsAsync(string sql, string connectionString)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<(long, long)>();
        while (await reader.ReadAsync())
            rows.Add((Convert.ToInt64(reader.GetValue(0)), Convert.ToInt64(reader.GetValue(1))));
        return rows;
    }
}
