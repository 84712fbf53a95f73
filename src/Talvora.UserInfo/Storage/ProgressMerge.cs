using Talvora.UserInfo.Wire;

namespace Talvora.UserInfo.Storage;

/// <summary>How an uploaded volume record is laid over the stored one.</summary>
public static class ProgressMerge
{
    /// <summary>
    /// The upload replaces the stored record, except that a star once earned stays earned: a game
    /// (same lesson code, same position) stored as completed stays completed, and lessons or games
    /// the upload lacks are kept as stored, so an upload never takes a star away.
    /// </summary>
    public static GameVolume Merge(GameVolume? stored, GameVolume upload)
    {
        if (stored is null)
            return upload;
        var storedLessons = new Dictionary<string, GameLesson>(StringComparer.Ordinal);
        foreach (var lesson in stored.gameLessons)
            storedLessons.TryAdd(lesson.code, lesson);

        var lessons = new List<GameLesson>(Math.Max(upload.gameLessons.Length, stored.gameLessons.Length));
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var lesson in upload.gameLessons)
        {
            if (seen.Add(lesson.code) && storedLessons.TryGetValue(lesson.code, out var before))
                lesson.gameInfos = MergeGames(before.gameInfos, lesson.gameInfos);
            lessons.Add(lesson);
        }
        foreach (var lesson in stored.gameLessons)
        {
            if (seen.Add(lesson.code))
                lessons.Add(lesson);
        }
        upload.gameLessons = [.. lessons];
        return upload;
    }

    private static GameInfo[] MergeGames(GameInfo[] stored, GameInfo[] upload)
    {
        if (upload.Length >= stored.Length)
        {
            for (var i = 0; i < stored.Length; i++)
                upload[i].completed |= stored[i].completed;
            return upload;
        }
        var games = new GameInfo[stored.Length];
        for (var i = 0; i < stored.Length; i++)
        {
            if (i < upload.Length)
            {
                upload[i].completed |= stored[i].completed;
                games[i] = upload[i];
            }
            else
            {
                games[i] = stored[i];
            }
        }
        return games;
    }

    /// <summary>
    /// The stars of a record in brief, as JSON [[lesson code, games, completed mask], ...] over the
    /// first lesson of each code. An upload whose summary covers the stored one's (every stored
    /// lesson present with as many games and at least its stars) merges to itself, which lets the
    /// database check the merge without the stored record being read.
    /// </summary>
    public static string CompletionSummary(GameVolume volume)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(volume.gameLessons.Length * 16 + 2);
        using (var writer = new System.Text.Json.Utf8JsonWriter(buffer))
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            writer.WriteStartArray();
            foreach (var lesson in volume.gameLessons)
            {
                if (!seen.Add(lesson.code))
                    continue;
                var mask = 0;
                for (var i = 0; i < lesson.gameInfos.Length; i++)
                {
                    if (lesson.gameInfos[i].completed)
                        mask |= 1 << i;
                }
                writer.WriteStartArray();
                writer.WriteStringValue(lesson.code);
                writer.WriteNumberValue(lesson.gameInfos.Length);
                writer.WriteNumberValue(mask);
                writer.WriteEndArray();
            }
            writer.WriteEndArray();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>One star per completed game.</summary>
    public static int CountStars(GameVolume volume)
    {
        var stars = 0;
        foreach (var lesson in volume.gameLessons)
        {
            foreach (var game in lesson.gameInfos)
            {
                if (game.completed)
                    stars++;
            }
        }
        return stars;
    }
}
