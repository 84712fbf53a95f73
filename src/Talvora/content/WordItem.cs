/*
 * Carries the text, options and game switches of one word as plain public fields with no logic.
 * Text starts as "" and the option arrays start empty, so an item that was only partly filled in
 * can still be read without null checks.
 */
namespace Talvora;

/// <summary>One word or phrase of a volume.</summary>
public sealed class WordItem
{
    public string code = "";
    /// <summary>
    /// Like the four game flags below, false until set.
    /// </summary>
    public bool enabled;
    public bool wordGameAbled;
    public bool translationGameAbled;
    public bool spellGameAbled;
    public bool bossGameAbled;
    public string word = "";
    public string partOfSpeech = "";
    public Layout layout;
    public string pronouncing = "";
    public string translation = "";
    public string pronouncingFile = "";
    public string example = "";
    public string exampleTranslation = "";
    public string exampleFile = "";
    public string[] wordOptions = [];
    public string translationCorrectOption = "";
    public string[] translationOptions = [];
    public string lessonID = "";
    public string scope = "";
    public string bossQuestion = "";
    public string bossCorrectOption = "";
    public string[] bossOptions = [];
}
