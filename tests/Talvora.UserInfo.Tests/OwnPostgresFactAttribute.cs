namespace Talvora.UserInfo.Tests;

/// <summary>A test that runs a PostgreSQL server of its own; skipped with the reason where none can run.</summary>
public sealed class OwnPostgresFactAttribute : FactAttribute
{
    public OwnPostgresFactAttribute()
    {
        if (OwnPostgres.SkipReason is { } reason)
            Skip = reason;
    }
}
