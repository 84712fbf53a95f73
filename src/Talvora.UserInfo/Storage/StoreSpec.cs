/*
 * Turns a store setting into an engine and target, then opens the matching store; Parse checks
 * only the scheme and that a target is present, so a bad path or connection string surfaces later.
 */
namespace Talvora.UserInfo.Storage;

/// <summary>Which store to open: "sqlite:PATH" or "postgres:CONNECTION STRING".</summary>
public sealed record StoreSpec(StoreEngine Engine, string Target)
{
    public static StoreSpec Parse(string text)
    {
        var colon = text.IndexOf(':');
        var scheme = colon < 0 ? "" : text[..colon];
        var target = colon < 0 ? "" : text[(colon + 1)..];
        if (target.Length == 0)
            throw new ArgumentException("store must be sqlite:PATH or \"postgres:CONNECTION STRING\"");
        return scheme.ToLowerInvariant() switch
        {
            "sqlite" => new StoreSpec(StoreEngine.Sqlite, target),
            "postgres" or "postgresql" => new StoreSpec(StoreEngine.Postgres, target),
            _ => throw new ArgumentException($"unknown store kind '{scheme}': use sqlite:PATH or postgres:CONNECTION STRING"),
        };
    }

    public static StoreSpec Sqlite(string path) => new(StoreEngine.Sqlite, path);

    public static StoreSpec Postgres(string connectionString) => new(StoreEngine.Postgres, connectionString);

    /// <summary>
    /// Each call creates a new store, which the caller must dispose.
    /// </summary>
    public IUserInfoStore Open() => Engine switch
    {
        StoreEngine.Sqlite => new SqliteUserInfoStore(Target),
        _ => new PostgresUserInfoStore(Target),
    };

    // The connection string may hold a password.
    public override string ToString() => Engine == StoreEngine.Sqlite ? $"sqlite:{Target}" : "postgres:(connection string)";
}
