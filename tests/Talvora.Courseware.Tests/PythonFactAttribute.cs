namespace Talvora.Courseware.Tests;

/// <summary>A fact that runs the art generators, which need python3; on a machine without it the fact skips and says so.</summary>
public sealed class PythonFactAttribute : FactAttribute
{
    public PythonFactAttribute()
    {
        if (!OnPath("python3"))
            Skip = "python3 is not installed: the art generators cannot run (apt-get install python3; .ci/run installs it)";
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
