using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.UserInfo;
using Talvora.UserInfo.Storage;

namespace Talvora.LibraryAndAccount.Tests.Support;

/// <summary>
/// One test's game: <see cref="GameFixture"/> over <see cref="LibraryContent"/>, and, when asked, a real
/// user-info service on a SQLite file behind a recording loopback server that the account layer talks to.
/// </summary>
public sealed class LibraryWorld : IAsyncDisposable
{
    private LibraryWorld(GameFixture game)
    {
        Game = game;
    }

    public GameFixture Game { get; }
    public Engine.Hosting.HeadlessHost Host => Game.Host;
    public UserInfoHost? Service { get; private set; }

    /// <summary>Every request that reached the service, in order.</summary>
    public LoopbackServer? Recorder { get; private set; }

    public static async Task<LibraryWorld> StartAsync(bool withService = false, Func<SeenRequest, (int Status, string Body)>? serviceAnswers = null)
    {
        var world = new LibraryWorld(await GameFixture.StartAsync(LibraryContent.Content));
        if (serviceAnswers is not null)
        {
            // A stand-in for the service whose answers the test writes.
            world.Recorder = await LoopbackServer.StartScriptedAsync(serviceAnswers);
            UserInfoSettings.baseUrlOverride = world.Recorder.Url + UserInfoSettings.servicePath;
        }
        else if (withService)
        {
            world.Service = await UserInfoServer.StartAsync(new UserInfoOptions
            {
                Urls = ["http://127.0.0.1:0"],
                Store = StoreSpec.Sqlite(Path.Combine(world.Game.Folder, "userinfo.db")),
                RateLimitPerSecond = 0,
                ConfigureLogging = _ => { },
            });
            world.Recorder = await LoopbackServer.StartForwardingAsync(world.Service.Address);
            UserInfoSettings.baseUrlOverride = world.Recorder.Url + UserInfoSettings.servicePath;
        }
        else
        {
            // Nothing listens there: uploads fail quickly and are only logged.
            UserInfoSettings.baseUrlOverride = "http://127.0.0.1:9/" + UserInfoSettings.servicePath;
        }

        world.Game.LoadStartupBundles();
        world.Game.Load(DataProvider.GetMenuKey());
        world.Game.Load([.. DataProvider.VolumeItems().Select(volume => DataProvider.GetVolumeKey(volume.code))]);
        return world;
    }

    /// <summary>Stores the saved words of a volume, in the order given, without an upload.</summary>
    public void Save(string volumeCode, IEnumerable<string> wordCodes)
    {
        Host.Loop.MakeCurrent();
        var record = DataStorage.GameVolume(volumeCode);
        record.favorites = [.. wordCodes];
        DataStorage.UpdateGameVolume(record, false);
    }

    /// <summary>The first <paramref name="count"/> word codes of a volume's word file.</summary>
    public static string[] Words(string volumeCode, int count) => [.. DataProvider.WordItems(volumeCode).Take(count).Select(word => word.code)];

    public string[] Favorites(string volumeCode) => DataStorage.GameVolume(volumeCode).favorites;

    /// <summary>Opens a screen through the dispatcher and the loading scene and answers its controller.</summary>
    public T Open<T>(SceneInfo screen, Selection? selection = null)
        where T : Component
    {
        Host.Loop.MakeCurrent();
        Game.OpenScreen(screen, selection);
        return Screen<T>();
    }

    public T Screen<T>()
        where T : Component =>
        Host.Get("Canvas").GetComponent<T>() ?? throw new InvalidOperationException($"The open scene {Game.ActiveScene} has no {typeof(T).Name}.");

    /// <summary>Clicks an element by path and lets one frame pass.</summary>
    public void Click(string path)
    {
        Host.RunFrame();
        if (Host.Click(path) is null)
        {
            throw new InvalidOperationException($"Clicking '{path}' hit nothing.");
        }

        Host.RunFrame();
    }

    public string Text(string path) => Host.Get(path).GetComponent<Engine.UI.Text>()?.text ?? throw new InvalidOperationException($"'{path}' has no text.");

    public string? SpriteOf(string path) => Host.Get(path).GetComponent<Engine.UI.Image>()?.sprite?.Name;

    /// <summary>Runs until the dispatcher has opened another screen.</summary>
    public void WaitForScene(string sceneName) => Game.RunUntil(() => Game.ActiveScene == sceneName);

    public string Preference(string key) => Preferences.GetString(key);

    /// <summary>Requests that reached the service at one endpoint ("update", "rank-top-200").</summary>
    public IReadOnlyList<SeenRequest> RequestsTo(string endpoint) =>
        [.. (Recorder?.Requests ?? []).Where(request => request.Path.EndsWith("/" + endpoint, StringComparison.Ordinal))];

    /// <summary>Marks the first <paramref name="games"/> games of a volume's lessons completed, boss battles included.</summary>
    public void Complete(string volumeCode, int games, bool bossToo = false)
    {
        Host.Loop.MakeCurrent();
        var record = DataStorage.GameVolume(volumeCode);
        var left = games;
        foreach (var info in record.gameLessons.Where(lesson => bossToo || lesson.gameInfos.Length == 3).SelectMany(lesson => lesson.gameInfos))
        {
            if (left-- <= 0)
            {
                break;
            }

            info.completed = true;
        }

        DataStorage.UpdateGameVolume(record, false);
    }

    /// <summary>Runs frames until the account layer has finished <paramref name="count"/> uploads.</summary>
    public void WaitForUploads(int count) =>
        Game.RunUntil(() => Game.Log.Messages(nameof(UserManager)).Count(message => message == "done" || message.Contains(" Error ", StringComparison.Ordinal)) >= count);

    public async ValueTask DisposeAsync()
    {
        UserInfoSettings.baseUrlOverride = null;
        if (Recorder is not null)
        {
            await Recorder.DisposeAsync();
        }

        if (Service is not null)
        {
            await Service.DisposeAsync();
        }

        await Game.DisposeAsync();
    }
}
