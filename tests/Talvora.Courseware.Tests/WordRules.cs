/*
 * Holds the rules that WordTests applies to a single word: the allowed parts of speech, whether
 * its options suffice for a game, and whether its pronunciation line uses only known symbols. The
 * methods keep no state and return plain answers; the tests word the failures.
 */
using System.Text.Json.Nodes;

namespace Talvora.Courseware.Tests;

/// <summary>What makes a word askable in each game, as the question builder decides it.</summary>
internal static class WordRules
{
    public static readonly string[] PartsOfSpeech = ["n.", "v.", "adj.", "adv.", "prep.", "pron.", "conj.", "int.", "phr.", "art.", "aux.", "num."];

    /// <summary>
    /// The diphthongs with "a" must be listed as pairs, because "a" is not a symbol by itself.
    /// </summary>
    private static readonly string[] KkSymbols =
        ["aɪ", "aʊ", "ɔɪ", "tʃ", "dʒ", .. "iɪeɛæɑɔoʊuʌəɚɝpbtdkgfvθðszʃʒhmnŋlrjw".Select(c => c.ToString())];

    /// <summary>
    /// Gives -1 when the value is missing, null or not an integer, so it cannot be mistaken for
    /// layout 0 or 1.
    /// </summary>
    public static int Layout(JsonObject w) => w["layout"] is JsonValue v && v.TryGetValue<int>(out var i) ? i : -1;

    /// <summary>
    /// A longer list is accepted, but an empty entry at any position fails it.
    /// </summary>
    private static bool ThreeFilled(string[] options) => options.Length >= 3 && options.All(o => o.Length > 0);

    public static bool CanAskLevel1(JsonObject w) => ThreeFilled(w.Strings("wordOptions"));

    public static bool CanAskLevel2(JsonObject w) =>
        w.Str("translationCorrectOption").Length > 0 && ThreeFilled(w.Strings("translationOptions"));

    public static bool CanAskBoss(JsonObject w) =>
        w.Str("bossQuestion").Length > 0 && w.Str("bossCorrectOption").Length > 0 && ThreeFilled(w.Strings("bossOptions"));

    /// <summary>KK symbols, the two stress marks and single spaces between words; nothing else.</summary>
    public static bool IsKk(string line)
    {
        if (line.Length == 0 || line != line.Trim() || line.Contains("  ", StringComparison.Ordinal))
        {
            return false;
        }
        var i = 0;
        while (i < line.Length)
        {
            if (line[i] is 'ˈ' or 'ˌ' or ' ')
            {
                i++;
                continue;
            }
            // Moves on by the length of the symbol found: "haʊs" goes from 0 to 1, 3 and 4 and
            // passes, while "has" stops at the "a".
            var symbol = KkSymbols.FirstOrDefault(s => string.CompareOrdinal(line, i, s, 0, s.Length) == 0);
            if (symbol == null)
            {
                return false;
            }
            i += symbol.Length;
        }
        return true;
    }

    /// <summary>
    /// Apply this to both sides of a comparison. The invariant culture keeps the result the same on
    /// every machine.
    /// </summary>
    public static string Normalised(string option) => option.Trim().ToLowerInvariant();
}
