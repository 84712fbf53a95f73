using System.Globalization;
using System.Text;
using Talvora.UserInfo.Wire;

namespace Talvora.UserInfo.Http;

/// <summary>Bounds on everything a client sends; a record that breaks one is refused whole.</summary>
internal static class WireRules
{
    public const int MaxUidLength = 128;
    public const int MaxCodeLength = 64;
    public const int MaxFacebookIdLength = 64;
    public const int MaxNameLength = 256;
    public const int MaxEmailLength = 320;
    public const int MaxVolumesPerUpdate = 200;
    public const int MaxLessonsPerVolume = 500;
    public const int MaxGamesPerLesson = 3;
    public const int MaxWordsPerList = 5000;
    public const int MaxFriends = 5000;

    public static string Uid(string? uid)
    {
        if (!IsPrintable(uid, MaxUidLength) || uid!.Length == 0)
            throw RequestException.BadRequest($"uid must be 1 to {MaxUidLength} printable characters");
        return uid;
    }

    public static string Text(string? value, int maxLength, string field)
    {
        value ??= "";
        if (!IsPrintable(value, maxLength))
            throw RequestException.BadRequest($"{field} must be at most {maxLength} printable characters");
        return value;
    }

    public static string Code(string? value, string field, bool required = false)
    {
        value ??= "";
        if (!IsPrintable(value, MaxCodeLength) || (required && value.Length == 0))
            throw RequestException.BadRequest(
                $"{field} must be {(required ? "1" : "0")} to {MaxCodeLength} printable characters");
        return value;
    }

    /// <summary>Checks bounds and fills absent strings and lists with empty ones.</summary>
    public static GameVolume Volume(GameVolume? volume, string field)
    {
        if (volume is null)
            throw RequestException.BadRequest($"{field} is missing");
        volume.code = Code(volume.code, field + ".code", required: true);
        volume.lastGameLesson = Code(volume.lastGameLesson, field + ".lastGameLesson");
        volume.gameLessons = List(volume.gameLessons, MaxLessonsPerVolume, field + ".gameLessons");
        // Field names are built only for a refusal: a valid record has hundreds of fields.
        for (var i = 0; i < volume.gameLessons.Length; i++)
        {
            var lesson = volume.gameLessons[i];
            lesson.code = Code(lesson.code, () => $"{field}.gameLessons[{i}].code");
            lesson.type = Code(lesson.type, () => $"{field}.gameLessons[{i}].type");
            lesson.gameInfos = List(lesson.gameInfos, MaxGamesPerLesson, () => $"{field}.gameLessons[{i}].gameInfos");
            for (var g = 0; g < lesson.gameInfos.Length; g++)
            {
                var game = lesson.gameInfos[g];
                game.completedWords = Codes(game.completedWords, () => $"{field}.gameLessons[{i}].gameInfos[{g}].completedWords");
                game.wordsCounters = Counters(game.wordsCounters, () => $"{field}.gameLessons[{i}].gameInfos[{g}].wordsCounters");
            }
        }
        volume.favorites = Codes(volume.favorites, () => field + ".favorites");
        volume.wordCounters = Counters(volume.wordCounters, () => field + ".wordCounters");
        return volume;
    }

    public static T[] List<T>(T[]? items, int max, string field) where T : class => List(items, max, () => field);

    private static T[] List<T>(T[]? items, int max, Func<string> field) where T : class
    {
        items ??= [];
        if (items.Length > max)
            throw RequestException.BadRequest($"{field()} has more than {max} entries");
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] is null)
                throw RequestException.BadRequest($"{field()}[{i}] is null");
        }
        return items;
    }

    private static string Code(string? value, Func<string> field)
    {
        value ??= "";
        if (!IsPrintable(value, MaxCodeLength))
            throw RequestException.BadRequest($"{field()} must be 0 to {MaxCodeLength} printable characters");
        return value;
    }

    private static string[] Codes(string[]? codes, Func<string> field)
    {
        codes = List(codes, MaxWordsPerList, field);
        for (var i = 0; i < codes.Length; i++)
        {
            if (!IsPrintable(codes[i], MaxCodeLength))
                throw RequestException.BadRequest($"{field()}[{i}] must be 0 to {MaxCodeLength} printable characters");
        }
        return codes;
    }

    private static WordCounter[] Counters(WordCounter[]? counters, Func<string> field)
    {
        counters = List(counters, MaxWordsPerList, field);
        for (var i = 0; i < counters.Length; i++)
        {
            counters[i].word ??= "";
            if (!IsPrintable(counters[i].word, MaxCodeLength))
                throw RequestException.BadRequest($"{field()}[{i}].word must be 0 to {MaxCodeLength} printable characters");
        }
        return counters;
    }

    /// <summary>At most <paramref name="maxLength"/> characters, none of them control, format, unassigned or broken surrogates.</summary>
    public static bool IsPrintable(string? value, int maxLength)
    {
        if (value is null)
            return false;
        if (value.Length > maxLength * 2)
            return false;
        var count = 0;
        var index = 0;
        while (index < value.Length)
        {
            if (Rune.DecodeFromUtf16(value.AsSpan(index), out var rune, out var used) != System.Buffers.OperationStatus.Done)
                return false;
            switch (Rune.GetUnicodeCategory(rune))
            {
                case UnicodeCategory.Control:
                case UnicodeCategory.Format:
                case UnicodeCategory.LineSeparator:
                case UnicodeCategory.ParagraphSeparator:
                case UnicodeCategory.Surrogate:
                case UnicodeCategory.PrivateUse:
                case UnicodeCategory.OtherNotAssigned:
                    return false;
            }
            index += used;
            if (++count > maxLength)
                return false;
        }
        return true;
    }
}
