namespace Talvora.EndToEnd.Tests;

/// <summary>What a test needs from the machine beyond .NET.</summary>
[Flags]
public enum Needs
{
    Nothing = 0,
    Nginx = 1,
    Postgres = 2,
    Display = 4,
}

/// <summary>A fact that skips with the reason when the machine lacks a peer it needs.</summary>
public sealed class NeedsFactAttribute : FactAttribute
{
    public NeedsFactAttribute(Needs needs = Needs.Nothing)
    {
        var missing = new List<string>();
        if (needs.HasFlag(Needs.Nginx) && !Nginx.Installed)
            missing.Add("nginx is not installed (apt-get install nginx-light)");
        if (needs.HasFlag(Needs.Postgres) && Postgres.Configured is null)
            missing.Add($"{Postgres.Variable} does not name a PostgreSQL database");
        if (needs.HasFlag(Needs.Display) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            missing.Add("no DISPLAY (run under Xvfb)");
        if (missing.Count > 0)
            Skip = string.Join("; ", missing);
    }
}
