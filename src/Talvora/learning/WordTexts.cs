namespace Talvora;

/// <summary>The lines a word card and the word popup build from a word record.</summary>
public static class WordTexts
{
    /// <summary>U+00A0: an example translation's spaces never break a line.</summary>
    public const string no_breaking_space = "\u00A0";

    /// <summary>"(n.)蘋果", or the translation alone without a part of speech.</summary>
    public static string Translation(WordItem word)
    {
        ArgumentNullException.ThrowIfNull(word);
        return word.partOfSpeech.Length == 0 ? word.translation : "(" + word.partOfSpeech + ")" + word.translation;
    }

    /// <summary>"/ ˋæpḷ /", or nothing without a pronunciation.</summary>
    public static string Pronunciation(WordItem word)
    {
        ArgumentNullException.ThrowIfNull(word);
        return word.pronouncing.Length == 0 ? "" : "/ " + word.pronouncing + " /";
    }

    public static string NoBreak(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Replace(" ", no_breaking_space, StringComparison.Ordinal);
    }
}
