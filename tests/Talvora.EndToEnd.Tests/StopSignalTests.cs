/*
 * Checks that SIGTERM ends a running game in an orderly way: exit code zero, a log line about the
 * signal and preferences written to disk.
 */
namespace Talvora.EndToEnd.Tests;

[Collection(EndToEndCollection.Name)]
public sealed class StopSignalTests(ContentRoot root)
{
    [NeedsFact]
    public async Task SigtermOnTheTitleQuitsWithCodeZeroAndSavesThePreferences()
    {
        using var content = await ContentServer.StartAsync(root.Folder);
        using var userInfo = await UserInfoService.StartSqliteAsync();
        using var pupil = new Pupil();
        // The script would wait for minutes; only the signal ends the run.
        using var game = pupil.Start("wait-scene Title 120\nwait 600\n", content, userInfo);
        // The signal must not come before the title is open, because the saved scene is checked
        // below.
        Assert.True(game.WaitForLog("Scene Title open", TimeSpan.FromMinutes(2)), game.Process.Output);

        game.Process.Stop(TimeSpan.FromSeconds(10));

        var result = game.Finish(TimeSpan.FromSeconds(1));
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("SIGTERM received: quitting", result.Output);
        // Read only after the process has finished, when the preferences must be on disk.
        Assert.Contains("\"Scene\":\"title\"", File.ReadAllText(pupil.PreferencesFile));
    }
}
