using System.Data.Common;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using Npgsql;
using Talvora.UserInfo.Storage;
using Talvora.UserInfo.Wire;

namespace Talvora.UserInfo.Bench;

/// <summary>
/// What keeping the star counts costs the writes: batches in which every upload is one star more
/// than that user's last, written straight with the store's statements, with the star-count
/// triggers in place and taken away, in alternating rounds on one database. Each round goes on
/// from where the last stopped, so every upload moves its user to the next count.
/// </summary>
internal sealed class RisingUploads(StoreSpec storeSpec)
{
    private const int Users = 20_000;
    private const int Volumes = 4;
    private const int Lessons = 13;

    private readonly StrongBox<long> _next = new();
    private List<string> _triggers = [];

    /// <summary>Uploads written a second over <paramref name="duration"/>.</summary>
    public Task<double> RunAsync(SqlUserInfoStore store, TimeSpan duration) => FullBatches.WriteAsync(store, duration, _next, Upload);

    /// <summary>The i-th upload: consecutive ones are different users; each pass over them completes one more game.</summary>
    private static PendingVolume Upload(long i)
    {
        var pair = i % (Users * Volumes);
        var games = (int)Math.Min(Lessons * 3, 1 + i / (Users * Volumes));
        var volume = new GameVolume
        {
            code = $"V{pair / Users}",
            lastGameLesson = "L01",
            gameLessons = [.. Enumerable.Range(0, Lessons).Select(lesson => new GameLesson
            {
                code = $"L{lesson + 1:D2}",
                type = "LESSON",
                gameInfos = [.. Enumerable.Range(0, 3).Select(game => new GameInfo { completed = lesson * 3 + game < games })],
            })],
        };
        return new PendingVolume($"rising-{pair % Users:D5}", "", volume);
    }

    /// <summary>Takes the star-count triggers away, or puts them back as they were.</summary>
    public async Task SetTriggersAsync(bool present)
    {
        if (storeSpec.Engine == StoreEngine.Postgres)
        {
            await using var connection = new NpgsqlConnection(storeSpec.Target);
            await connection.OpenAsync();
            await ExecuteAsync(connection, present ? "ALTER TABLE users ENABLE TRIGGER USER" : "ALTER TABLE users DISABLE TRIGGER USER");
            return;
        }
        // SQLite cannot switch a trigger off: it is dropped and made again from its own text.
        await using var sqlite = new SqliteConnection($"Data Source={storeSpec.Target};Pooling=False");
        await sqlite.OpenAsync();
        if (present)
        {
            foreach (var sql in _triggers)
                await ExecuteAsync(sqlite, sql);
            _triggers = [];
            return;
        }
        if (_triggers.Count > 0)
            return;
        var names = new List<string>();
        await using (var read = sqlite.CreateCommand())
        {
            read.CommandText = "SELECT name, sql FROM sqlite_master WHERE type = 'trigger' AND tbl_name = 'users'";
            await using var reader = await read.ExecuteReaderAsync();
            while (await reader.ReadAsync())
            {
                names.Add(reader.GetString(0));
                _triggers.Add(reader.GetString(1));
            }
        }
        foreach (var name in names)
            await ExecuteAsync(sqlite, $"DROP TRIGGER \"{name}\"");
    }

    private static async Task ExecuteAsync(DbConnection connection, string sql)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync();
    }
}
