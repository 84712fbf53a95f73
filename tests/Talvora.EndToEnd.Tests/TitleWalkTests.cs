/*
 * Runs the content server and the user info service, plays one scripted visit as a new pupil
 * against both, and passes when the game exits with 0 and has written preferences.
 */
namespace Talvora.EndToEnd.Tests;

[Collection(EndToEndCollection.Name)]
public sealed class TitleWalkTests(ContentRoot root)
{
    private const string ToTitle = """
        wait-scene Preloader 60
        wait-scene Title 120
        wait 0.5
        expect-active Canvas/PrivacyLink
        quit
        """;

    [NeedsFact]
    public async Task AFreshPupilReachesTheTitleFromServersRunAsPrograms()
    {
        // Disposal runs in reverse, so the pupil goes before the servers.
        using var content = await ContentServer.StartAsync(root.Folder);
        using var userInfo = await UserInfoService.StartSqliteAsync();
        using var pupil = new Pupil();

        var first = pupil.Play(ToTitle, content, userInfo);

        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.True(File.Exists(pupil.PreferencesFile), "no preferences written");
    }
}
