/*
 * Holds one catalogue entry as plain text fields, with a ToString that puts them on one line.
 */
namespace Talvora;

/// <summary>One textbook volume of one edition, from "VolumeList.json".</summary>
public sealed class VolumeItem
{
    public string system = "";
    public string volume = "";
    public string version = "";
    public string code = "";
    public string name = "";
    public string year = "";
    public string nautical = "";
    public string[] assetBundleDependencies = [];
    public string lessonSheet = "";
    public string wordSheet = "";
    public string sentenceSheet = "";

    public override string ToString()
    {
        // A null dependency array prints as "[]", because string.Join would throw on it; a null
        // string field adds nothing after its label. Two dependencies "a" and "b" print as "[a,
        // b]".
        return "System: " + system + ", Volume: " + volume + ", Version: " + version + ", Code: " + code + ", Name: " + name
            + ", Year: " + year + ", Nautical: " + nautical + ", AssetBundleDependencies: [" + string.Join(", ", assetBundleDependencies ?? [])
            + "], LessonSheet: " + lessonSheet + ", WordSheet: " + wordSheet + ", SentenceSheet: " + sentenceSheet;
    }
}
