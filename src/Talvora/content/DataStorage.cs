using System.Globalization;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Json;
using Talvora.Engine.Randomness;
using Talvora.Engine.Storage;

namespace Talvora;

/// <summary>
/// The pupil's progress on this device: one JSON record per user and volume in the preference store,
/// the running count of saved words and the device identifier. Every call reads the store afresh and
/// saves it after each write; callers work on the returned copy until they hand it back.
/// </summary>
public static class DataStorage
{
    public const string idKey = "ID";

    /// <summary>The device secret kept with "ID": sent on every write so that only this device writes its uid.</summary>
    public const string idSecretKey = "IDSecret";
    public const string favoritesCountKey = "FavoritesWorsCount";
    public const string oldUserPrefix = "null_";
    /// <summary>How many saved words a pupil may keep: the word library shows and keeps this many, the store refuses more.</summary>
    public const int FAVORITES_LIMIT = 100;

    // The identifier counts seconds from 08:00 UTC, midnight in Taiwan.
    private static readonly DateTime IdentifierEpoch = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Utc);

    // Damaged records already reported, so a walk over every volume logs each once.
    private static readonly HashSet<string> ReportedDamaged = new(StringComparer.Ordinal);

    private static ILogger Log => EngineLog.For(nameof(DataStorage));

    /// <summary>The stored user when its id is usable, else a user with the device identifier (not stored).</summary>
    public static User LastUser
    {
        get
        {
            var stored = StoredUser();
            return stored ?? new User { id = GetUniqueID() };
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Preferences.SetString(DataStorageKey.LastUser.ToString(), ContentJson.ToJson(value));
            Preferences.Save();
        }
    }

    /// <summary>The device identifier, made once and kept under "ID".</summary>
    public static string GetUniqueID()
    {
        // An empty value would key every record under "_" and be refused by the service: make a real one.
        var stored = Preferences.GetString(idKey);
        if (stored.Length > 0)
        {
            return stored;
        }

        var secondsSinceEpoch = (DeviceClock.UtcNow() - IdentifierEpoch).TotalSeconds;
        var microsecondsSinceStart = DeviceClock.SecondsSinceStart() * 1_000_000;
        var random = RandomSource.Shared.Range(0, 1_000_000_000);
        var id = string.Format(
            CultureInfo.InvariantCulture,
            "{0}-Android-{1:X}-{2:X}-{3:X}",
            DeviceClock.LanguageName(),
            ToInt32Clamped(secondsSinceEpoch),
            ToInt32Clamped(microsecondsSinceStart),
            random);
        Preferences.SetString(idKey, id);
        Preferences.Save();
        _ = GetDeviceSecret();
        return id;
    }

    /// <summary>
    /// The device secret, made with the identifier (or on first use by a device from before secrets) and
    /// kept beside it. It is never logged or shown; the service keeps only its hash.
    /// </summary>
    public static string GetDeviceSecret()
    {
        var stored = Preferences.GetString(idSecretKey);
        if (stored.Length > 0)
        {
            return stored;
        }

        var secret = Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32))
            .TrimEnd('=').Replace('+', '-').Replace('/', '_');
        Preferences.SetString(idSecretKey, secret);
        Preferences.Save();
        return secret;
    }

    /// <summary>The current user's record of the volume, or a fresh one that is not stored.</summary>
    public static GameVolume GameVolume(string volumeCode)
    {
        ArgumentNullException.ThrowIfNull(volumeCode);
        var oldKey = oldUserPrefix + volumeCode;
        var key = VolumeKey(volumeCode);
        if (Preferences.HasKey(oldKey))
        {
            // Saved under the new key before the old one goes, so a crash in between loses nothing.
            Preferences.SetString(key, Preferences.GetString(oldKey));
            Preferences.Save();
            Preferences.DeleteKey(oldKey);
            Preferences.Save();
        }

        if (Preferences.HasKey(key))
        {
            return ReadVolume(key);
        }

        return FreshVolume(volumeCode);
    }

    /// <summary>
    /// The volume's record for callers that walk every volume (star count, profile upload, word library):
    /// false for a damaged stored record, which stays on disk untouched and is logged once, so that one bad
    /// record does not fail the whole walk. Screens of one volume use <see cref="GameVolume"/>, which refuses it.
    /// </summary>
    public static bool TryGameVolume(string volumeCode, out GameVolume record)
    {
        try
        {
            record = GameVolume(volumeCode);
            return true;
        }
        catch (InvalidDataException exception)
        {
            lock (ReportedDamaged)
            {
                if (ReportedDamaged.Add(VolumeKey(volumeCode)))
                {
                    Log.LogError("Skipping the damaged progress record of {Volume}, kept as it is: {Error}", volumeCode, exception.Message);
                }
            }

            record = null!;
            return false;
        }
    }

    /// <summary>Forgets which damaged records were reported; <see cref="GameSession.Reset"/> calls it.</summary>
    internal static void Reset()
    {
        lock (ReportedDamaged)
        {
            ReportedDamaged.Clear();
        }
    }

    /// <summary>A result record for a practice of saved words; never stored.</summary>
    public static GameInfo GameReviewVolume() => new();

    public static void UpdateGameVolume(GameVolume gameVolume, bool updateServer)
    {
        ArgumentNullException.ThrowIfNull(gameVolume);
        Write(gameVolume);
        if (updateServer)
        {
            UserManager.Singleton.UpdateUserGameVolumeToServer(gameVolume);
        }
    }

    /// <summary>Stores every record of the list, as the server holds them.</summary>
    public static void OverrideAllGameVolume(IEnumerable<GameVolume> gameVolumeList)
    {
        ArgumentNullException.ThrowIfNull(gameVolumeList);
        foreach (var gameVolume in gameVolumeList)
        {
            Write(gameVolume);
        }
    }

    /// <summary>
    /// Saves the word at the end of the volume's saved words (moving it there when saved already). With the
    /// favourites full a new word is refused: nothing is stored and the record comes back as it was.
    /// </summary>
    public static GameVolume AddFavoriteWord(string volumeCode, string wordCode)
    {
        ArgumentNullException.ThrowIfNull(wordCode);
        if (IsFavoritesFull() && !GameVolume(volumeCode).favorites.Contains(wordCode))
        {
            // Storing it anyway would let the library drop saved words beyond the limit the next time it opens.
            Log.LogWarning("Favourites full at {Limit}: {Word} not saved", FAVORITES_LIMIT, wordCode);
            return GameVolume(volumeCode);
        }

        var count = Preferences.GetInt(favoritesCountKey) + 1;
        Preferences.SetInt(favoritesCountKey, count);
        Log.LogInformation("set add FavoritesWorsCount:{Count}", count);

        var record = GameVolume(volumeCode);
        record.favorites = [.. record.favorites.Where(code => code != wordCode), wordCode];
        UpdateGameVolume(record, true);
        return record;
    }

    public static void RemoveFavoriteWord(string volumeCode, string wordCode)
    {
        ArgumentNullException.ThrowIfNull(wordCode);
        var count = Math.Max(0, Preferences.GetInt(favoritesCountKey) - 1);
        Preferences.SetInt(favoritesCountKey, count);
        Log.LogInformation("set remove FavoritesWorsCount:{Count}", count);

        var record = GameVolume(volumeCode);
        record.favorites = [.. record.favorites.Where(code => code != wordCode)];
        UpdateGameVolume(record, true);
    }

    public static bool IsFavoritesFull()
    {
        var count = Preferences.GetInt(favoritesCountKey);
        Log.LogInformation("allFavorites:{Count}", count);
        return count >= FAVORITES_LIMIT;
    }

    /// <summary>The id that prefixes the volume keys: the stored user's when usable, else the device identifier.</summary>
    internal static string CurrentUserId() => StoredUser()?.id ?? GetUniqueID();

    internal static string VolumeKey(string volumeCode) => CurrentUserId() + "_" + volumeCode;

    private static User? StoredUser()
    {
        var key = DataStorageKey.LastUser.ToString();
        if (!Preferences.HasKey(key))
        {
            return null;
        }

        var user = ContentJson.FromJson<User>(Preferences.GetString(key));
        return user.id.Length == 0 || user.id == "null" ? null : user;
    }

    private static void Write(GameVolume gameVolume)
    {
        ArgumentNullException.ThrowIfNull(gameVolume);
        Preferences.SetString(VolumeKey(gameVolume.code), ContentJson.ToJson(gameVolume));
        Preferences.Save();
    }

    private static GameVolume ReadVolume(string key)
    {
        try
        {
            return ContentJson.FromJson<GameVolume>(Preferences.GetString(key));
        }
        catch (ContentJsonException exception)
        {
            // Answering a fresh record here would let the next store overwrite the pupil's progress.
            throw new InvalidDataException($"Stored progress '{key}' is not a readable volume record: {exception.Message}", exception);
        }
    }

    private static GameVolume FreshVolume(string volumeCode)
    {
        var lessons = DataProvider.LessonItems(volumeCode);
        return new GameVolume
        {
            code = volumeCode,
            lastGameLesson = "",
            gameLessons = [.. lessons.Select(lesson => new GameLesson
            {
                code = lesson.code,
                type = lesson.type,
                gameInfos = lesson.type == "BOSS" ? [new GameInfo()] : [new GameInfo(), new GameInfo(), new GameInfo()],
            })],
            favorites = [],
            wordCounters = [],
        };
    }

    /// <summary>Nearest integer, ties to even; beyond the 32-bit range the nearest end of it.</summary>
    internal static int ToInt32Clamped(double value)
    {
        var rounded = Math.Round(value, MidpointRounding.ToEven);
        if (double.IsNaN(rounded))
        {
            return 0;
        }

        return rounded >= int.MaxValue ? int.MaxValue : rounded <= int.MinValue ? int.MinValue : (int)rounded;
    }
}
