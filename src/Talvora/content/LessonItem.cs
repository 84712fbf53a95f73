namespace Talvora;

/// <summary>One lesson or boss battle of a volume's lesson file, in chart order.</summary>
public sealed class LessonItem
{
    public string type = "";
    public string style = "";
    public string code = "";
    public string name = "";
    public string display = "";
    public string[] word = [];
    public string[] wordGameWord = [];
    public string[] translationGameWord = [];
    public string[] spellGameWord = [];
    public string[] bossGameWord = [];
    public SentenceGroupItem[] sentenceGroup = [];
    public string[] required = [];
}
