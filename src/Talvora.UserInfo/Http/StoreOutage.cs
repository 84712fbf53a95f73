using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Talvora.UserInfo.Http;

/// <summary>
/// Whether the database is out of reach. An outage is answered 503 with Retry-After and logged twice,
/// when it starts and when the first request after it succeeds, never once per request.
/// </summary>
internal sealed class StoreOutage(ILogger logger)
{
    /// <summary>Seconds a client is asked to wait before it tries again.</summary>
    public const int RetryAfterSeconds = 5;

    private readonly Lock _lock = new();
    private DateTimeOffset? _since;
    private long _refused;
    private volatile bool _ongoing;

    /// <summary>Whether <paramref name="exception"/> means the database cannot be reached, as opposed to a fault of ours.</summary>
    public static bool IsOutage(Exception exception)
    {
        for (var e = exception; e is not null; e = e.InnerException)
        {
            switch (e)
            {
                case PostgresException postgres:
                    // Connection failures, shutdowns and exhausted resources; a query fault is not an outage.
                    return postgres.SqlState.StartsWith("08", StringComparison.Ordinal)
                        || postgres.SqlState.StartsWith("57P", StringComparison.Ordinal)
                        || postgres.SqlState.StartsWith("53", StringComparison.Ordinal);
                case NpgsqlException:
                case SocketException:
                case TimeoutException:
                    return true;
                case SqliteException sqlite:
                    // Busy, locked, I/O error, full, cannot open.
                    return sqlite.SqliteErrorCode is 5 or 6 or 10 or 13 or 14;
            }
        }
        return false;
    }

    public void Failed(Exception exception)
    {
        lock (_lock)
        {
            _refused++;
            if (_since is not null)
                return;
            _since = DateTimeOffset.UtcNow;
            _refused = 1;
            _ongoing = true;
        }
        logger.LogError("Store unavailable ({Reason}); answering 503 until it is back",
            $"{exception.GetType().Name}: {exception.Message}");
    }

    public void Succeeded()
    {
        DateTimeOffset since;
        long refused;
        lock (_lock)
        {
            if (_since is not { } started)
                return;
            since = started;
            refused = _refused;
            _since = null;
            _ongoing = false;
        }
        logger.LogWarning("Store available again after {Seconds:F1} s; {Refused} requests were answered 503",
            (DateTimeOffset.UtcNow - since).TotalSeconds, refused);
    }

    /// <summary>Cheap check for the common case: no outage going on.</summary>
    public bool IsOngoing => _ongoing;
}
