/*
 * Runs the game as a child process while its content server, reached through FaultProxy, dies or
 * hangs, and also with missing fonts or a read-only data folder. Each test gets a new content
 * server, proxy and temporary folder from InitializeAsync and the field initialisers. PlayAsync
 * starts the game with a script, and the test switches the proxy while that task runs. The outcome
 * is read from the exit code, the captured output, the times and the files left in the data
 * folder.
 */
using Talvora.Content.Serving;
using Talvora.TestSupport;

namespace Talvora.App.Tests.Faults;

/// <summary>The real program against a content server that dies, hangs or is not there, and a data folder it cannot write.</summary>
public sealed class GameFaultTests : IAsyncLifetime
{
    private static readonly string[] ToTitle = ["wait-scene Title 80"];

    /// <summary>
    /// Holds the data folders and script files of one test; DisposeAsync deletes it with everything
    /// inside.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("talvora-faults-").FullName;
    private ContentServer _content = null!;
    private FaultProxy _proxy = null!;

    public async Task InitializeAsync()
    {
        // Port 0 lets the system choose, so the real address is known only from _content.Url once
        // the server has started.
        _content = await ContentServer.StartAsync(BuiltContent.Fixture.Root, "http://127.0.0.1:0");
        _proxy = FaultProxy.Start(new Uri(_content.Url));
    }

    public async Task DisposeAsync()
    {
        await _proxy.DisposeAsync();
        await _content.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task AFirstStartWhoseServerDiesMidDownloadReachesTheTitleSoonAfterItReturns()
    {
        // Carries the moment of the cut from the relay's callback to the test body.
        var died = new TaskCompletionSource();
        _proxy.OnRelayed = total =>
        {
            // TrySetResult succeeds once, so the server is cut once even when several relays
            // report together. With full 64 KiB blocks, a total of 983,040 passes and 1,048,576
            // triggers it.
            if (total > 1_000_000 && died.TrySetResult())
                _proxy.Set(FaultProxy.State.Dead);
        };

        var run = PlayAsync(Data("first"), ToTitle);
        // The limit makes the test fail, instead of waiting on, when the download never gets past
        // the threshold.
        await died.Task.WaitAsync(TimeSpan.FromSeconds(30));
        await Task.Delay(TimeSpan.FromSeconds(8));
        _proxy.OnRelayed = null;
        // Taken just before the server returns, so the 15 seconds below cover recovery, the title
        // and the exit of the program.
        var back = DateTime.UtcNow;
        _proxy.Set(FaultProxy.State.Up);
        var result = await run;

        AssertReachedTitle(result);
        Assert.True(result.Ended - back < TimeSpan.FromSeconds(15), $"title {(result.Ended - back).TotalSeconds:F1} s after the server came back");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AReturningPupilWhoseServerHangsReachesTheTitleSoonAfterItAnswers(bool heldRequestsAreLost)
    {
        // This complete run needs the proxy up, so it has to finish before the switch to hanging.
        var data = await ReturningPupilAsync();
        _proxy.Set(FaultProxy.State.Hanging);

        // Lost, the requests sent while it hung are never answered: only the game's own timeout ends them.
        var run = PlayAsync(data, ToTitle);
        await Task.Delay(TimeSpan.FromSeconds(8));
        var back = DateTime.UtcNow;
        _proxy.Set(FaultProxy.State.Up, dropHeld: heldRequestsAreLost);
        var result = await run;

        AssertReachedTitle(result);
        Assert.True(result.Ended - back < TimeSpan.FromSeconds(15), $"title {(result.Ended - back).TotalSeconds:F1} s after the server answered");
    }

    [Fact]
    public async Task QuittingWhileEveryDownloadHangsEndsTheProcessAtOnceAndSaves()
    {
        // Set before the game starts and with a new data folder, so there is no earlier download
        // to fall back on.
        _proxy.Set(FaultProxy.State.Hanging);
        var data = Data("quit");

        // The script ends two seconds into the start screen, and the program quits as a pupil would.
        var result = await PlayAsync(data, ["wait-scene Preloader 30", "wait 2"]);

        Assert.True(result.ExitCode == 0, result.Output);
        Assert.Contains("transfers aborted", result.Output);
        // Elapsed spans the whole process, including the two seconds of waiting in the script,
        // which leaves less than six for starting and quitting.
        Assert.True(result.Elapsed < TimeSpan.FromSeconds(8), $"the program took {result.Elapsed.TotalSeconds:F1} s in all");
        Assert.True(File.Exists(Path.Combine(data, "preferences.json")));
    }

    [Fact]
    public async Task AnOfflineStartWithoutItsFontsShowsTheConnectionAlertInsteadOfFailing()
    {
        var data = await ReturningPupilAsync();
        // Only the cached fonts go. With --offline they cannot be fetched again, so the alert must
        // be drawn with the built-in face.
        Directory.Delete(Path.Combine(data, "BundleCache", "fonts"), recursive: true);

        // Calls RunAsync directly because PlayAsync passes a content address and has no --offline.
        var result = await GameProcess.RunAsync(
            ["--headless", "--offline", "--data-dir", data, "--script", GameProcess.Script(_folder, "wait-scene Preloader 30", "wait-until //ConnectionAlertPopupBox 10")],
            TimeSpan.FromSeconds(60));

        Assert.True(result.ExitCode == 0, result.Output);
        Assert.Contains("built-in face", result.Output);
        Assert.DoesNotContain("has no font", result.Output);
    }

    [ReadOnlyFolderTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ADataFolderThatCannotBeWrittenEndsWithOneMessageNamingItAndCodeOne(bool populated)
    {
        // Either way the folder exists and is filled before RunAsync takes write access away; a
        // folder that is not there could not be made read-only.
        var data = populated ? await ReturningPupilAsync() : Directory.CreateDirectory(Data("fresh")).FullName;

        var result = await GameProcess.RunAsync(
            ["--headless", "--data-dir", data, "--content-url", _proxy.Url, "--userinfo-url", "http://127.0.0.1:9/", "--script", GameProcess.Script(_folder, ToTitle)],
            TimeSpan.FromSeconds(60), readOnlyFolder: data);

        Assert.True(result.ExitCode == 1, result.Output);
        // Single also fails on a second matching line, so the message must appear exactly once.
        var message = Assert.Single(result.Output.Split('\n'), line => line.Contains("not writable", StringComparison.Ordinal));
        Assert.Contains(data, message);
        Assert.Contains(".talvora-write-check", message);
    }

    private string Data(string name) => Path.Combine(_folder, name);

    /// <summary>A data folder of a pupil who reached the title once with the server up.</summary>
    private async Task<string> ReturningPupilAsync()
    {
        var data = Data("returning");
        AssertReachedTitle(await PlayAsync(data, ToTitle));
        return data;
    }

    /// <summary>
    /// A run over 90 seconds is killed and reported with code -1, which AssertReachedTitle then
    /// rejects along with the output so far.
    /// </summary>
    private Task<GameProcess.Run> PlayAsync(string data, string[] script) =>
        GameProcess.RunAsync(
            ["--headless", "--data-dir", data, "--content-url", _proxy.Url, "--userinfo-url", "http://127.0.0.1:9/", "--script", GameProcess.Script(_folder, script)],
            TimeSpan.FromSeconds(90));

    private static void AssertReachedTitle(GameProcess.Run result)
    {
        Assert.True(result.ExitCode == 0, result.Output);
        Assert.Contains("Scene Title open", result.Output);
    }
}
