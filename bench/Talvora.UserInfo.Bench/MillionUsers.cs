/*
 * Streams generated rows into the users table over one connection, then vacuums it so that the
 * ranking queries meet a settled table. The table name is unqualified, so the connection string's
 * search path picks the schema.
 */
using Npgsql;
using NpgsqlTypes;

namespace Talvora.UserInfo.Bench;

/// <summary>Fills a migrated PostgreSQL schema with users through COPY.</summary>
internal static class MillionUsers
{
    public static async Task InsertAsync(string connectionString, int count)
    {
        var random = new Random(11);
        // Ticks are 100 ns, so dividing by 10 gives microseconds since 1970, here for a year ago.
        var start = (DateTimeOffset.UtcNow.AddDays(-365) - DateTimeOffset.UnixEpoch).Ticks / 10;
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        // The writer has its own block because the connection can run no other command until the
        // import is closed.
        await using (var writer = await connection.BeginBinaryImportAsync(
            "COPY users (uid, fbid, name, email, created, updated, stars, stars_reached_at) FROM STDIN (FORMAT BINARY)"))
        {
            for (var i = 0; i < count; i++)
            {
                var linked = random.Next(10) < 3;
                // Most pupils hold few stars, a few hold many: many ties at every count.
                var stars = (int)(Math.Pow(random.NextDouble(), 3) * 600);
                // A random moment in the year after start; 86,400,000,000 is the microseconds in a
                // day.
                var reached = start + (long)(random.NextDouble() * 365 * 86_400_000_000L);
                await writer.StartRowAsync();
                await writer.WriteAsync($"ChineseTraditional-Android-{i:X8}-{random.Next():X}", NpgsqlDbType.Text);
                await writer.WriteAsync(linked ? $"fb{i}" : "", NpgsqlDbType.Text);
                await writer.WriteAsync(linked ? $"Pupil {i}" : "", NpgsqlDbType.Text);
                await writer.WriteAsync("", NpgsqlDbType.Text);
                await writer.WriteAsync(start, NpgsqlDbType.Bigint);
                await writer.WriteAsync(reached, NpgsqlDbType.Bigint);
                await writer.WriteAsync(stars, NpgsqlDbType.Integer);
                await writer.WriteAsync(reached, NpgsqlDbType.Bigint);
            }
            // Without this call, disposing the writer cancels the COPY and no row is kept.
            await writer.CompleteAsync();
        }
        // What autovacuum would do soon after a bulk load: statistics and the visibility map.
        await using var analyze = new NpgsqlCommand("VACUUM ANALYZE users", connection);
        await analyze.ExecuteNonQueryAsync();
    }
}
