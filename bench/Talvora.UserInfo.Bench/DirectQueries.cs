using System.Data.Common;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Npgsql;
using Talvora.UserInfo.Storage;

namespace Talvora.UserInfo.Bench;

/// <summary>One query with one whole-number parameter sent straight through the driver, one at a time, on one open connection.</summary>
internal sealed class DirectQueries : IAsyncDisposable
{
    /// <summary>The rank's former read: a count over the users' index.</summary>
    public const string CountOverUsers = "SELECT COUNT(*) FROM users WHERE stars > @stars";

    /// <summary>The rank's read now, from the kept star counts.</summary>
    public const string FromStarCounts = "SELECT COALESCE(SUM(users), 0) FROM star_counts WHERE stars > @stars";

    private readonly DbConnection _connection;
    private readonly DbCommand _command;

    private DirectQueries(DbConnection connection, DbCommand command)
    {
        _connection = connection;
        _command = command;
    }

    public static async Task<DirectQueries> OpenAsync(StoreSpec store, string sql)
    {
        DbConnection connection = store.Engine == StoreEngine.Sqlite
            ? new SqliteConnection($"Data Source={store.Target}")
            : new NpgsqlConnection(store.Target);
        await connection.OpenAsync();
        var command = connection.CreateCommand();
        command.CommandText = sql;
        var parameter = command.CreateParameter();
        parameter.ParameterName = "@stars";
        parameter.Value = 0;
        command.Parameters.Add(parameter);
        await command.PrepareAsync();
        return new DirectQueries(connection, command);
    }

    public async Task<long> AskAsync(int stars)
    {
        _command.Parameters[0].Value = stars;
        return Convert.ToInt64(await _command.ExecuteScalarAsync());
    }

    /// <summary>Times <paramref name="count"/> queries, the i-th asking what the load generator's i-th rank request asks.</summary>
    public async Task<LoadResult> TimeAsync(int count)
    {
        var ticks = new long[count];
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            var started = Stopwatch.GetTimestamp();
            await AskAsync(LoadGenerator.RankAsked(i));
            ticks[i] = Stopwatch.GetTimestamp() - started;
        }
        return LoadResult.From(ticks, 0, clock.Elapsed.TotalSeconds);
    }

    public async ValueTask DisposeAsync()
    {
        await _command.DisposeAsync();
        await _connection.DisposeAsync();
    }
}
