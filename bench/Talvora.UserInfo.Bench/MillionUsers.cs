/*
 * Generates made-up users and bulk-loads them into the users table of either database engine. Both
 * loaders draw from the same lazy row generator, so a million rows are streamed rather than held
 * in memory. Each loader finishes its import before it refreshes the planner's statistics, which
 * therefore cover all the new rows. The tables must exist beforehand.
 */
using Microsoft.Data.Sqlite;
using Npgsql;
using NpgsqlTypes;

namespace Talvora.UserInfo.Bench;

/// <summary>Fills a migrated store with users: PostgreSQL through COPY, SQLite in one transaction.</summary>
internal static class MillionUsers
{
    /// <summary>
    /// Created and Reached are microseconds since the Unix epoch; Fbid and Name are empty for a
    /// user who is not linked.
    /// </summary>
    private sealed record Row(string Uid, string Fbid, string Name, long Created, int Stars, long Reached);

    /// <summary>
    /// The seed is fixed, so the order of the random draws decides every row; only the times move
    /// with the current date. Cubing the draw favours low star counts: 0.5 gives 75 stars, and the
    /// highest possible is 599.
    /// </summary>
    private static IEnumerable<Row> Rows(int count)
    {
        var random = new Random(11);
        // A tick is 100 ns, so dividing by 10 gives microseconds. All users share this creation
        // time, one year ago.
        var start = (DateTimeOffset.UtcNow.AddDays(-365) - DateTimeOffset.UnixEpoch).Ticks / 10;
        for (var i = 0; i < count; i++)
        {
            var linked = random.Next(10) < 3;
            // Most pupils hold few stars, a few hold many: many ties at every count.
            var stars = (int)(Math.Pow(random.NextDouble(), 3) * 600);
            // A day is 86,400,000,000 microseconds, so this falls between the creation time and
            // about now.
            var reached = start + (long)(random.NextDouble() * 365 * 86_400_000_000L);
            // The index keeps every uid unique, whatever the random suffix.
            yield return new Row($"ChineseTraditional-Android-{i:X8}-{random.Next():X}", linked ? $"fb{i}" : "", linked ? $"Pupil {i}" : "",
                start, stars, reached);
        }
    }

    public static async Task InsertPostgresAsync(string connectionString, int count)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using (var writer = await connection.BeginBinaryImportAsync(
            "COPY users (uid, fbid, name, email, created, updated, stars, stars_reached_at) FROM STDIN (FORMAT BINARY)"))
        {
            // Binary COPY matches values by position and does not convert them, so the writes must
            // follow the column list in order and type. Reached is written twice, as updated and
            // as stars_reached_at.
            foreach (var row in Rows(count))
            {
                await writer.StartRowAsync();
                await writer.WriteAsync(row.Uid, NpgsqlDbType.Text);
                await writer.WriteAsync(row.Fbid, NpgsqlDbType.Text);
                await writer.WriteAsync(row.Name, NpgsqlDbType.Text);
                await writer.WriteAsync("", NpgsqlDbType.Text);
                await writer.WriteAsync(row.Created, NpgsqlDbType.Bigint);
                await writer.WriteAsync(row.Reached, NpgsqlDbType.Bigint);
                await writer.WriteAsync(row.Stars, NpgsqlDbType.Integer);
                await writer.WriteAsync(row.Reached, NpgsqlDbType.Bigint);
            }
            // Without this call, disposing the writer cancels the import and no row is kept.
            await writer.CompleteAsync();
        }
        // What autovacuum would do soon after a bulk load: statistics and the visibility map.
        await using var analyze = new NpgsqlCommand("VACUUM ANALYZE users, star_counts", connection);
        // VACUUM cannot run inside a transaction block, so it is sent as a command of its own.
        await analyze.ExecuteNonQueryAsync();
    }

    public static async Task InsertSqliteAsync(string path, int count)
    {
        await using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        await connection.OpenAsync();
        // Outside a shared transaction every insert would commit, and wait for the disk, by
        // itself. Leaving the block before the commit rolls everything back.
        await using (var transaction = (SqliteTransaction)await connection.BeginTransactionAsync())
        {
            await using var insert = connection.CreateCommand();
            insert.Transaction = transaction;
            insert.CommandText = "INSERT INTO users (uid, fbid, name, email, created, updated, stars, stars_reached_at) " +
                "VALUES ($uid, $fbid, $name, '', $created, $reached, $stars, $reached)";
            // The empty strings only hold the places; each row sets all six values before it is
            // inserted.
            foreach (var name in (string[])["$uid", "$fbid", "$name", "$created", "$reached", "$stars"])
                insert.Parameters.AddWithValue(name, "");
            // The statement is compiled once and reused for every row.
            await insert.PrepareAsync();
            foreach (var row in Rows(count))
            {
                insert.Parameters["$uid"].Value = row.Uid;
                insert.Parameters["$fbid"].Value = row.Fbid;
                insert.Parameters["$name"].Value = row.Name;
                insert.Parameters["$created"].Value = row.Created;
                insert.Parameters["$reached"].Value = row.Reached;
                insert.Parameters["$stars"].Value = row.Stars;
                await insert.ExecuteNonQueryAsync();
            }
            await transaction.CommitAsync();
        }
        await using var analyze = connection.CreateCommand();
        analyze.CommandText = "ANALYZE";
        await analyze.ExecuteNonQueryAsync();
    }
}
