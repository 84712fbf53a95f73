using Talvora.Engine.Desktop.Scripting;
using Talvora.Engine.Hosting;
using Talvora.Engine.Storage;
using Talvora.TestSupport;

namespace Talvora.App.Tests;

/// <summary>Every automation script of the program, run headless against the built courseware.</summary>
public sealed class ScriptFileTests
{
    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Repository.Path("src", "Talvora.Desktop", "Scripts"), "*.script").Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileName(file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public async Task ScriptRunsToItsEndOrToTheGamesQuit(string script)
    {
        await using var app = await GameFixture.StartAsync();
        var host = new RecordingHost(app.Host.Loop);
        var runner = ScriptRunner.FromFile(Repository.Path("src", "Talvora.Desktop", "Scripts", script), host, Preferences.Store, app.Folder);
        var quit = false;
        AppExit.Requested += () => quit = true;
        app.UseWindowFonts();
        app.Host.Loop.MakeCurrent();
        app.Host.Scenes.LoadScene(GameFixture.PreloaderScene);

        // One script step a frame, as the window runs it: two key presses in one frame would count as one.
        var done = false;
        app.RunUntil(() => done, () => done = quit || !runner.Step());

        Assert.True(quit || runner.Result!.Succeeded, runner.Result?.Message);
        // Every screenshot line before the end was reached, and would have been written below the run's folder.
        var lines = File.ReadLines(Repository.Path("src", "Talvora.Desktop", "Scripts", script)).Take(runner.CurrentLine!.Number);
        Assert.Equal(lines.Count(line => line.TrimStart().StartsWith("screenshot ", StringComparison.Ordinal)), host.Screenshots.Count);
        Assert.All(host.Screenshots, path => Assert.StartsWith(app.Folder, path));
    }

    private sealed class RecordingHost(EngineLoop loop) : IScriptHost
    {
        public List<string> Screenshots { get; } = [];

        public EngineLoop Loop => loop;

        public void SaveScreenshot(string path) => Screenshots.Add(path);
    }
}
