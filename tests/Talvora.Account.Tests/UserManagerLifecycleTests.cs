/*
 * Checks how the one UserManager lives inside a running host: a duplicate gives way to it,
 * downloaded pictures reach the profile and the static event, and an override with nothing pending
 * has no effect. xUnit creates the class anew for each test, so InitializeAsync starts a fresh
 * AccountWorld and DisposeAsync ends it. Tests that wait on requests or downloads pump the world
 * until a condition holds, and only then assert.
 */
using Talvora.Account.Tests.Support;
using Talvora.Engine.Graphics;
using Talvora.Engine.Scenes;

namespace Talvora.Account.Tests;

public sealed class UserManagerLifecycleTests : IAsyncLifetime
{
    private AccountWorld _world = null!;

    public async Task InitializeAsync() => _world = await AccountWorld.StartAsync();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public void SecondManagerRemovesItselfAndTheFirstSurvivesSceneChanges()
    {
        var first = _world.Manager;
        var second = new GameObject("AnotherUserManager").AddComponent<UserManager>();
        // The duplicate is checked after a frame has run, so that its removal has had time to take
        // effect.
        _world.Host.RunFrame();

        Assert.True(second.gameObject.isDestroyed);
        Assert.Same(first, UserManager.instance);
        Assert.Equal(SceneManager.PersistentSceneName, first.gameObject.scene?.name);
        _world.PumpUntilUploadsEnded(1);
        // A second entry here would mean that the duplicate had announced the user as well.
        Assert.Single(_world.RequestsTo("check"));
    }

    [Fact]
    public async Task DownloadedPictureBecomesTheProfilePictureAndIsAnnounced()
    {
        await using var pictures = await LoopbackServer.StartScriptedAsync(_ => (200, "PNGBYTES"));
        var manager = _world.Manager;
        var uid = manager.GetProfileInfo().uid;
        var announced = new List<(string Uid, Sprite Picture)>();
        void OnPicture(string who, Sprite picture) => announced.Add((who, picture));
        UserManager.OnPictureRecevive += OnPicture;
        try
        {
            manager.StartCoroutine(manager.DownloadImage(uid, new UserManager.Picture { url = pictures.Url + "me.png", width = 50, height = 40 }));
            manager.StartCoroutine(manager.DownloadImage("friend-1", new UserManager.Picture { url = pictures.Url + "friend.png", width = 50, height = 50 }));
            // The two downloads may finish in either order, so the test waits for both and later
            // finds the player's own picture by uid.
            _world.Pump(() => announced.Count == 2);
        }
        finally
        {
            // The event is static and would keep calling this handler after the test, even when an
            // assertion or the pump throws.
            UserManager.OnPictureRecevive -= OnPicture;
        }

        var mine = Assert.Single(announced, item => item.Uid == uid).Picture;
        Assert.Same(mine, manager.GetProfileInfo().picture);
        // The size comes from the Picture that was asked for, since the served bytes are not a
        // real image that could supply one.
        Assert.Equal((50, 40), (mine.Width, mine.Height));
        Assert.Equal("PNGBYTES"u8.ToArray(), mine.Png.ToArray());
    }

    [Fact]
    public void OverrideWithoutAPendingProfileChangesNothing()
    {
        var manager = _world.Manager;
        var before = Engine.Storage.Preferences.Store.Keys.Count;

        manager.OverrideData();

        Assert.Equal(before, Engine.Storage.Preferences.Store.Keys.Count);
        Assert.Empty(_world.RequestsTo("update"));
    }
}
