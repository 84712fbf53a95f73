/*
 * Checks and normalises what clients send before it reaches the content check or the store. Uid,
 * Text and Code handle single strings, while Volume walks a whole record in place, replacing
 * absent strings and lists with empty ones and refusing null entries. Claims then compares a
 * record with the content catalogue and relies on Volume having run first, since it follows the
 * lists without null checks. The private Check helpers return the tail of an error message or
 * null, and the caller puts the field's path in front and throws. IsPrintable underlies all the
 * string checks.
 */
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
    public const int MaxVolumesPerUpdate = 64;
    public const int MaxVolumesPerUser = 64;
    public const int MaxLessonsPerVolume = 64;
    /// <summary>
    /// Applied by PendingVolume when it serialises a record, not by the checks here. Its error
    /// message divides this by 1024, so keep it a whole number of kilobytes.
    /// </summary>
    public const int MaxRecordBytes = 256 * 1024;
    /// <summary>
    /// ProgressMerge.CompletionSummary stores game i as bit i of an int, so this must not grow past
    /// 32, where the shift would wrap round to bit 0. With three games, the first and third
    /// completed give 1 + 4 = 5.
    /// </summary>
    public const int MaxGamesPerLesson = 3;
    public const int MaxWordsPerList = 5000;
    public const int MaxFriends = 5000;

    public static string Uid(string? uid)
    {
        // A null uid fails IsPrintable, so the length test after it never sees null.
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
        // Null is treated as empty, so an absent code is refused only where it is required.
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
        // Runs before the loop, which then needs no null check on the list or on its lessons.
        volume.gameLessons = List(volume.gameLessons, MaxLessonsPerVolume, field + ".gameLessons");
        // Field names are built only for a refusal: a valid record has hundreds of fields.
        string? fault;
        // A lesson named twice would count its stars twice.
        var codes = new HashSet<string>(volume.gameLessons.Length, StringComparer.Ordinal);
        for (var i = 0; i < volume.gameLessons.Length; i++)
        {
            var lesson = volume.gameLessons[i];
            // Absent codes become empty and still count as names: two lessons without a code
            // collide below, and the record is refused.
            lesson.code ??= "";
            if (!IsPrintable(lesson.code, MaxCodeLength))
                throw CodeFault($"{field}.gameLessons[{i}].code");
            // Comparison is ordinal, as in ProgressMerge, so "a1" and "A1" are two lessons. The
            // printable check comes first because this message repeats the code.
            if (!codes.Add(lesson.code))
                throw RequestException.BadRequest($"{field}.gameLessons[{i}].code '{lesson.code}' names a lesson already in the record");
            lesson.type ??= "";
            if (!IsPrintable(lesson.type, MaxCodeLength))
                throw CodeFault($"{field}.gameLessons[{i}].type");
            // Passed by ref so that an absent list is replaced in the record itself. The fault
            // continues the path, as in "gameInfos[1] is null".
            if ((fault = CheckList(ref lesson.gameInfos, MaxGamesPerLesson)) is not null)
                throw RequestException.BadRequest($"{field}.gameLessons[{i}].gameInfos{fault}");
            for (var g = 0; g < lesson.gameInfos.Length; g++)
            {
                var game = lesson.gameInfos[g];
                if ((fault = CheckCodes(ref game.completedWords)) is not null)
                    throw RequestException.BadRequest($"{field}.gameLessons[{i}].gameInfos[{g}].completedWords{fault}");
                if ((fault = CheckCounters(ref game.wordsCounters)) is not null)
                    throw RequestException.BadRequest($"{field}.gameLessons[{i}].gameInfos[{g}].wordsCounters{fault}");
            }
        }
        if ((fault = CheckCodes(ref volume.favorites)) is not null)
            throw RequestException.BadRequest($"{field}.favorites{fault}");
        if ((fault = CheckCounters(ref volume.wordCounters)) is not null)
            throw RequestException.BadRequest($"{field}.wordCounters{fault}");
        return volume;
    }

    /// <summary>
    /// What the record claims must exist in the content: its volume, its lessons, no more games than a
    /// lesson has and only words of that lesson.
    /// </summary>
    /// <remarks>The size of a record is bounded where it is written out for storing (the store refuses it there).</remarks>
    public static void Claims(GameVolume volume, string field, Content.ContentCatalogue? catalogue)
    {
        // Without a catalogue there is nothing to compare with, and the record passes on its
        // bounds alone.
        if (catalogue is null)
            return;
        if (!catalogue.Volumes.TryGetValue(volume.code, out var lessons))
            throw RequestException.BadRequest($"{field}.code '{volume.code}' is not a volume of the content");
        for (var i = 0; i < volume.gameLessons.Length; i++)
        {
            var lesson = volume.gameLessons[i];
            if (!lessons.TryGetValue(lesson.code, out var known))
                throw RequestException.BadRequest($"{field}.gameLessons[{i}].code '{lesson.code}' is not a lesson of volume '{volume.code}'");
            // Fewer games than the lesson has is accepted: for a lesson of 2, an upload of 1
            // passes and one of 3 is refused.
            if (lesson.gameInfos.Length > known.Games)
                throw RequestException.BadRequest($"{field}.gameLessons[{i}] has {lesson.gameInfos.Length} games; lesson '{lesson.code}' has {known.Games}");
            for (var g = 0; g < lesson.gameInfos.Length; g++)
            {
                // Only completed words are looked up; favorites and the words in counters are
                // bounded by Volume but not compared with the content.
                foreach (var word in lesson.gameInfos[g].completedWords)
                {
                    if (!known.Words.Contains(word))
                        throw RequestException.BadRequest($"{field}.gameLessons[{i}].gameInfos[{g}].completedWords holds '{word}', not a word of lesson '{lesson.code}'");
                }
            }
        }
    }

    public static T[] List<T>(T[]? items, int max, string field) where T : class
    {
        var list = items ?? [];
        var fault = CheckList(ref list, max);
        return fault is null ? list : throw RequestException.BadRequest(field + fault);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so the throw stays visible at the call.
    /// </summary>
    private static RequestException CodeFault(string field) =>
        RequestException.BadRequest($"{field} must be 0 to {MaxCodeLength} printable characters");

    /// <summary>Fills an absent list with an empty one; the fault after the field's name, or null.</summary>
    private static string? CheckList<T>(ref T[] items, int max) where T : class
    {
        items ??= [];
        // The size is tested before the scan, so an oversized list is refused without being
        // walked. Exactly max entries pass.
        if (items.Length > max)
            return $" has more than {max} entries";
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] is null)
                return $"[{i}] is null";
        }
        return null;
    }

    /// <summary>
    /// Null entries are refused by CheckList, but empty and repeated ones pass.
    /// </summary>
    private static string? CheckCodes(ref string[] codes)
    {
        if (CheckList(ref codes, MaxWordsPerList) is { } fault)
            return fault;
        for (var i = 0; i < codes.Length; i++)
        {
            if (!IsPrintable(codes[i], MaxCodeLength))
                return $"[{i}] must be 0 to {MaxCodeLength} printable characters";
        }
        return null;
    }

    private static string? CheckCounters(ref WordCounter[] counters)
    {
        if (CheckList(ref counters, MaxWordsPerList) is { } fault)
            return fault;
        for (var i = 0; i < counters.Length; i++)
        {
            // Unlike a null code in a plain list, a counter without a word is kept, with an empty
            // word.
            counters[i].word ??= "";
            if (!IsPrintable(counters[i].word, MaxCodeLength))
                return $"[{i}].word must be 0 to {MaxCodeLength} printable characters";
        }
        return null;
    }

    /// <summary>At most <paramref name="maxLength"/> characters, none of them control, format, unassigned or broken surrogates.</summary>
    public static bool IsPrintable(string? value, int maxLength)
    {
        if (value is null)
            return false;
        // A character takes at most two UTF-16 units, so a longer string must exceed the limit:
        // with a limit of 64, 129 units hold at least 65 characters. This also bounds the loop
        // below.
        if (value.Length > maxLength * 2)
            return false;
        // Counts Unicode code points, not UTF-16 units: "A" followed by an emoji stored as a
        // surrogate pair has Length 3 but counts as 2.
        var count = 0;
        var index = 0;
        while (index < value.Length)
        {
            // Printable ASCII, nearly every character sent, needs no table look-up.
            if (value[index] is >= ' ' and <= '~')
            {
                index++;
                if (++count > maxLength)
                    return false;
                continue;
            }
            // Anything but Done means a lone surrogate, including a high one that ends the string.
            if (Rune.DecodeFromUtf16(value.AsSpan(index), out var rune, out var used) != System.Buffers.OperationStatus.Done)
                return false;
            // Tabs and line breaks are refused as Control. Format includes the zero-width joiner,
            // so emoji joined with it are refused, while accented letters and non-breaking spaces
            // pass.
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
        // An empty string gets here without entering the loop, so callers that need content test
        // the length themselves.
        return true;
    }
}
