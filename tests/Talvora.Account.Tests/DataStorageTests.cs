/*
 * Pins down what DataStorage keeps in the preferences: the device identifier, the last user, one
 * progress record per volume and the tally of saved words. xUnit makes a new instance for each
 * test, and InitializeAsync gives it an AccountWorld with an empty store, so tests start without
 * each other's data. Where a test must prove that something reached the disk, it opens a second
 * PreferenceStore on the same file instead of asking the live one. Tests that involve the account
 * layer touch the world's Manager first, which makes the loop current and creates the singleton.
 * Clocks and the random source are static; the world puts them back on disposal.
 */
using System.Text.RegularExpressions;
using Talvora.Account.Tests.Support;
using Talvora.Engine.Json;
using Talvora.Engine.Randomness;
using Talvora.Engine.Storage;

namespace Talvora.Account.Tests;

public sealed class DataStorageTests : IAsyncLifetime
{
    /// <summary>
    /// Records are stored under the user id, an underscore and this code.
    /// </summary>
    private const string Volume = "108_J_1_T";
    private AccountWorld _world = null!;

    public async Task InitializeAsync() => _world = await AccountWorld.StartAsync();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// The clock part counts seconds from 1970-01-01 08:00 UTC: 1,725,206,400 is 66D48F80. The
    /// start part counts microseconds: 1.5 s is 1,500,000, or 16E360.
    /// </summary>
    [Fact]
    public void IdentifierIsLanguageAndPlatformTagThenHexClockStartAndRandomMadeOnce()
    {
        DeviceClock.UtcNow = () => new DateTime(2024, 9, 2, 0, 0, 0, DateTimeKind.Utc);
        DeviceClock.SecondsSinceStart = () => 1.5;
        DeviceClock.LanguageName = () => "ChineseTraditional";
        RandomSource.Shared = new RandomSource(7);
        // A second source with the same seed yields the same first number, so the expected value
        // is known without touching the shared source.
        var random = new RandomSource(7).Range(0, 1_000_000_000);

        var id = DataStorage.GetUniqueID();

        Assert.Equal($"ChineseTraditional-Android-66D48F80-16E360-{random:X}", id);
        Assert.Equal(id, new PreferenceStore(_world.PreferencesFile).GetString("ID"));

        // With the clock moved on, an identifier worked out again would differ; an equal one shows
        // that the stored value is used.
        DeviceClock.UtcNow = () => new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(id, DataStorage.GetUniqueID());
        Assert.Equal(id, DataStorage.LastUser.id);
    }

    /// <summary>
    /// Halves go to the even neighbour: 10.5 becomes 10 (A) and 11.5 becomes 12 (C). 2,147 s is
    /// 2,147,000,000 microseconds and still fits in 32 signed bits; 3,000 s does not and is
    /// clamped.
    /// </summary>
    [Theory]
    [InlineData(10.5, 0.0, "A-0")]
    [InlineData(11.5, 0.0, "C-0")]
    [InlineData(0.0, 2147.0, "0-7FF89EC0")]
    // Started more than about 2,147 s before the identifier was made: the count stops at the largest 32-bit value.
    [InlineData(0.0, 3000.0, "0-7FFFFFFF")]
    [InlineData(0.0, 1e12, "0-7FFFFFFF")]
    public void IdentifierNumbersRoundToEvenAndClampTo32Bits(double secondsAfterEpoch, double secondsSinceStart, string expected)
    {
        // The count starts at 08:00 UTC, so the seconds added here are exactly the number expected
        // before rounding.
        DeviceClock.UtcNow = () => new DateTime(1970, 1, 1, 8, 0, 0, DateTimeKind.Utc).AddSeconds(secondsAfterEpoch);
        DeviceClock.SecondsSinceStart = () => secondsSinceStart;

        // Captures only the two numbers under test; the language and the random part may be
        // anything of the right shape.
        var match = Regex.Match(DataStorage.GetUniqueID(), "^[A-Za-z]+-Android-([0-9A-F]+-[0-9A-F]+)-[0-9A-F]+$");

        Assert.True(match.Success);
        Assert.Equal(expected, match.Groups[1].Value);
    }

    /// <summary>
    /// The empty name is the invariant culture, which has no language and so maps to Unknown.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("en-US", "English")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("", "Unknown")]
    public void LanguageIsNamedAsOneWord(string culture, string expected)
    {
        Assert.Equal(expected, DeviceClock.LanguageNameOf(new System.Globalization.CultureInfo(culture)));
    }

    /// <summary>
    /// Four ways to have no usable id: nothing stored, the word "null" as text, an empty id and no
    /// id at all.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"id":"null"}""")]
    [InlineData("""{"id":""}""")]
    [InlineData("""{}""")]
    public void LastUserWithoutAUsableIdGivesWayToTheDeviceIdentifier(string? stored)
    {
        if (stored is not null)
        {
            Preferences.SetString("LastUser", stored);
        }

        var device = DataStorage.GetUniqueID();

        Assert.Equal(device, DataStorage.LastUser.id);
        DataStorage.UpdateGameVolume(new GameVolume { code = Volume }, updateServer: false);
        // The fallback id also has to be the one that keys the volume records, not just the one
        // LastUser reports.
        Assert.True(Preferences.HasKey(device + "_" + Volume));
        // Asking is not storing.
        Assert.Equal(stored ?? "", Preferences.GetString("LastUser"));
    }

    [Fact]
    public void StoredLastUserKeysTheVolumesAndIsWrittenAsJson()
    {
        DataStorage.LastUser = new User { id = "pupil-7" };

        // Read through a second store, so setting LastUser alone must have written the file.
        Assert.Equal("""{"id":"pupil-7"}""", new PreferenceStore(_world.PreferencesFile).GetString("LastUser"));
        Assert.Equal("pupil-7", DataStorage.LastUser.id);
        DataStorage.UpdateGameVolume(new GameVolume { code = Volume, lastGameLesson = "108_J_1_T_U2" }, updateServer: false);
        Assert.Equal("108_J_1_T_U2", ContentJson.FromJson<GameVolume>(Preferences.GetString("pupil-7_" + Volume)).lastGameLesson);
    }

    [Fact]
    public void RecordOfTheEarlierFormatMovesToTheUsersKeyOnFirstRead()
    {
        // The earlier format used the literal prefix "null_" where the user id now stands.
        var old = ContentJson.ToJson(new GameVolume { code = Volume, lastGameLesson = "108_J_1_T_U3", favorites = ["108_J_1_T_U3_W01"] });
        Preferences.SetString("null_" + Volume, old);
        var key = DataStorage.GetUniqueID() + "_" + Volume;

        var record = DataStorage.GameVolume(Volume);

        Assert.Equal("108_J_1_T_U3", record.lastGameLesson);
        // The move must be complete on disk: the old key gone and the text carried over unchanged.
        var saved = new PreferenceStore(_world.PreferencesFile);
        Assert.False(saved.HasKey("null_" + Volume));
        Assert.Equal(old, saved.GetString(key));

        // Once moved, what the pupil does next is not overwritten by the old record.
        record.lastGameLesson = "108_J_1_T_U4";
        DataStorage.UpdateGameVolume(record, updateServer: false);
        Assert.Equal("108_J_1_T_U4", DataStorage.GameVolume(Volume).lastGameLesson);
    }

    /// <summary>
    /// A record built on request follows the catalogue's lessons in order, with empty results, and
    /// reading it must leave no key behind.
    /// </summary>
    [Theory]
    [InlineData("108_J_1_T")]
    [InlineData("108_J_1_K")]
    public void FreshVolumeRecordHasThreeResultsPerLessonAndOnePerBossAndIsNotStored(string volume)
    {
        var lessons = DataProvider.LessonItems(volume);

        var record = DataStorage.GameVolume(volume);

        Assert.Equal(volume, record.code);
        Assert.Equal("", record.lastGameLesson);
        Assert.Empty(record.favorites);
        Assert.Empty(record.wordCounters);
        Assert.Equal(lessons.Select(lesson => (lesson.code, lesson.type)), record.gameLessons.Select(lesson => (lesson.code, lesson.type)));
        foreach (var lesson in record.gameLessons)
        {
            Assert.Equal(lesson.type == "BOSS" ? 1 : 3, lesson.gameInfos.Length);
            Assert.All(lesson.gameInfos, game => Assert.False(game.completed || game.completedWords.Length > 0 || game.wordsCounters.Length > 0));
        }

        Assert.DoesNotContain(Preferences.Store.Keys, key => key.EndsWith("_" + volume, StringComparison.Ordinal));
    }

    [Fact]
    public void FreshRecordKeepsItsLessonsOnceStored()
    {
        var record = DataStorage.GameVolume(Volume);
        // Cut to two lessons so that a record rebuilt from the catalogue could not pass for the
        // stored one.
        record.gameLessons = record.gameLessons[..2];
        DataStorage.UpdateGameVolume(record, updateServer: false);

        Assert.Equal(2, DataStorage.GameVolume(Volume).gameLessons.Length);
    }

    [Fact]
    public void DamagedVolumeRecordStaysOnDiskIsLoggedOnceAndIsSkippedByEveryWalk()
    {
        // The account layer is created before any record is written, since the walks under test
        // are its methods.
        var manager = _world.Manager;
        var good = DataStorage.GameVolume(Volume);
        // One completed game is worth one star, which gives the totals of 1 expected below.
        good.gameLessons[0].gameInfos[0].completed = true;
        DataStorage.UpdateGameVolume(good, updateServer: false);
        var damaged = LoadedContent.VolumeCodes.First(code => code != Volume);
        var key = DataStorage.CurrentUserId() + "_" + damaged;
        // JSON broken off in the middle of an array; the "[tor" ending serves later as proof that
        // the text was left alone.
        Preferences.SetString(key, "{\"code\": \"" + damaged + "\", \"gameLessons\": [tor");
        Preferences.Save();

        var stars = manager.GetTotalStar();
        var profile = manager.RefreshUserProfile();
        // A further walk over the same damaged record, so that the single log line checked below
        // proves it is not reported again.
        manager.GetTotalStar();

        Assert.Equal(1, stars);
        Assert.Equal(1, profile.achievement);
        Assert.DoesNotContain(profile.allGameVolume, record => record.code == damaged);
        Assert.Contains(profile.allGameVolume, record => record.code == Volume);
        Assert.Single(_world.Log.Messages("DataStorage"), line => line.StartsWith("Skipping the damaged progress record of " + damaged, StringComparison.Ordinal));
        // Never replaced by a fresh record, in memory or on disk.
        Assert.EndsWith("[tor", Preferences.GetString(key));
        Assert.EndsWith("[tor", new PreferenceStore(_world.PreferencesFile).GetString(key));
        // Walks skip the damaged record, but asking for it by name throws.
        Assert.Throws<InvalidDataException>(() => DataStorage.GameVolume(damaged));
    }

    [Fact]
    public void TheHundredthWordIsSavedAndTheNextIsRefusedWithNothingStored()
    {
        _ = _world.Manager;
        // Only the tally is set to 98, with no words behind it, so two saves are enough to reach
        // the limit: 99 is not full, 100 is.
        Preferences.SetInt(DataStorage.favoritesCountKey, 98);
        DataStorage.AddFavoriteWord(Volume, "W1");
        Assert.False(DataStorage.IsFavoritesFull());

        var hundredth = DataStorage.AddFavoriteWord(Volume, "W2");

        Assert.Equal(["W1", "W2"], hundredth.favorites);
        Assert.Equal(100, Preferences.GetInt(DataStorage.favoritesCountKey));
        Assert.True(DataStorage.IsFavoritesFull());

        // A refusal does not throw; it returns the record with its favourites unchanged.
        var refused = DataStorage.AddFavoriteWord(Volume, "W3");

        Assert.Equal(["W1", "W2"], refused.favorites);
        Assert.Equal(["W1", "W2"], DataStorage.GameVolume(Volume).favorites);
        Assert.Equal(100, Preferences.GetInt(DataStorage.favoritesCountKey));
        Assert.Contains("Favourites full at 100: W3 not saved", _world.Log.Messages("DataStorage"));
        // The library keeps exactly as many as the store lets a pupil save.
        Assert.Equal(DataStorage.FAVORITES_LIMIT, MyWordsMenu.LIBRARY_LIMIT);
    }

    [Fact]
    public void SavingAWordAgainMovesItToTheEndAndTheNewestStateIsUploadedLast()
    {
        _ = _world.Manager;
        DataStorage.AddFavoriteWord(Volume, "W1");
        DataStorage.AddFavoriteWord(Volume, "W2");
        var record = DataStorage.AddFavoriteWord(Volume, "W1");

        Assert.Equal(["W2", "W1"], record.favorites);
        Assert.Equal(["W2", "W1"], DataStorage.GameVolume(Volume).favorites);
        // The count is a running tally, not the number of distinct words.
        Assert.Equal(3, Preferences.GetInt("FavoritesWorsCount"));

        // Each call lowers the tally, even for a word that was not saved: 3 goes to 2, then 1,
        // while the list still holds W1.
        DataStorage.RemoveFavoriteWord(Volume, "W2");
        DataStorage.RemoveFavoriteWord(Volume, "not-saved");
        Assert.Equal(["W1"], DataStorage.GameVolume(Volume).favorites);
        Assert.Equal(1, Preferences.GetInt("FavoritesWorsCount"));

        // One upload of a volume is on its way at a time; changes made meanwhile go as one, the newest.
        // The first state already reads ["W1"]: the wait is for a second upload, the newest state.
        _world.Pump(() => _world.RequestsTo("update-game-volume") is { Count: > 1 } sent
            && _world.Log.Messages(nameof(UserManager)).Count(message => message == "done") == 1 + sent.Count);
        var uploads = _world.RequestsTo("update-game-volume");
        // Three adds and two removals allow five uploads at most; changes that arrive during an
        // upload are merged, so fewer are normal. The wait above guarantees two.
        Assert.InRange(uploads.Count, 2, 5);
        Assert.Contains("\"favorites\":[\"W1\"]", uploads[^1].Body);
        Assert.Contains("set add FavoritesWorsCount:3", _world.Log.Messages("DataStorage"));
        Assert.Contains("set remove FavoritesWorsCount:1", _world.Log.Messages("DataStorage"));
    }

    /// <summary>
    /// The tally has a floor: removing at zero logs and stores 0, not -1.
    /// </summary>
    [Fact]
    public void RemovingAtZeroLeavesTheCountAtZero()
    {
        _ = _world.Manager;
        DataStorage.RemoveFavoriteWord(Volume, "W1");

        Assert.Equal(0, Preferences.GetInt("FavoritesWorsCount"));
        Assert.Contains("set remove FavoritesWorsCount:0", _world.Log.Messages("DataStorage"));
    }

    /// <summary>
    /// The limit itself already counts as full, and so does a tally far beyond it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(731, true)]
    public void FavouritesAreFullAtOneHundred(int count, bool full)
    {
        // The key is spelled out rather than taken from the constant, so changing the stored name,
        // which would lose existing tallies, fails here.
        Preferences.SetInt("FavoritesWorsCount", count);

        Assert.Equal(full, DataStorage.IsFavoritesFull());
        Assert.Contains($"allFavorites:{count}", _world.Log.Messages("DataStorage"));
    }

    [Fact]
    public void OverrideStoresEveryRecordUnderTheCurrentUser()
    {
        // Set before the override, because the current user's id becomes the prefix of every key
        // written.
        DataStorage.LastUser = new User { id = "pupil-9" };

        DataStorage.OverrideAllGameVolume([new GameVolume { code = "108_J_1_T", favorites = ["A"] }, new GameVolume { code = "108_H_1_T", favorites = ["B"] }]);

        var saved = new PreferenceStore(_world.PreferencesFile);
        Assert.Equal(["A"], ContentJson.FromJson<GameVolume>(saved.GetString("pupil-9_108_J_1_T")).favorites);
        Assert.Equal(["B"], ContentJson.FromJson<GameVolume>(saved.GetString("pupil-9_108_H_1_T")).favorites);
    }

    /// <summary>
    /// A record that cannot be parsed must not be replaced by a fresh one, which would wipe the
    /// pupil's progress.
    /// </summary>
    [Fact]
    public void UnreadableStoredRecordIsAClearErrorAndIsKept()
    {
        var key = DataStorage.GetUniqueID() + "_" + Volume;
        Preferences.SetString(key, "{\"code\":\"108_J_1_T\",\"gameLessons\":[");

        var error = Assert.Throws<InvalidDataException>(() => DataStorage.GameVolume(Volume));

        // The message has to carry the full key, so that the broken entry can be found in the
        // store.
        Assert.Contains(key, error.Message);
        Assert.Equal("{\"code\":\"108_J_1_T\",\"gameLessons\":[", Preferences.GetString(key));
    }
}
