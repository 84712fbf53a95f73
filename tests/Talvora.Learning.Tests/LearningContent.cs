/*
 * Builds the changed courseware once and hands the same result to each game the tests start. The
 * first read of Content runs BuiltContent.Build, which calls Change with a courseware folder;
 * Change rewrites menu and volume JSON files there through Edit. Find picks the entry to change by
 * its code. The constants name the changed entries, so a test and the change it relies on stay on
 * the same code.
 */
using System.Text.Json.Nodes;
using Talvora.TestSupport;

namespace Talvora.Learning.Tests;

/// <summary>
/// The repository's courseware with a few changes that the learning screens' edge cases need: a system
/// without volumes, a second T volume named "第一冊", a boss whose lessons give no boss words, a lesson with
/// one lesson text and one with none, a word without an example and one without part of speech or
/// pronunciation, and a translation with a sprite tag.
/// </summary>
public static class LearningContent
{
    public const string FirstT = "108_J_1_T";
    public const string FirstK = "108_J_1_K";
    public const string SecondT = "108_J_2_T";
    public const string ThirdT = "108_J_3_T";
    public const string SharedName = "第一冊";
    public const string EmptySystem = "X";
    public const string OneTextLesson = "108_J_1_T_U2";
    public const string NoTextLesson = "108_J_1_T_U3";
    public const string NoExampleWord = "108_J_1_T_U1_W02";
    public const string BareWord = "108_J_1_T_U1_W03";
    public const string SpriteSentence = "108_J_1_T_U1_D02";
    public const string WordlessBoss = "108_J_3_T_B2";

    /// <summary>
    /// One thread runs the build while others wait for its result. An exception from the build is
    /// kept too, so each later read of Content throws it again.
    /// </summary>
    private static readonly Lazy<BuiltContent> Built = new(() => BuiltContent.Build("learning", Change), LazyThreadSafetyMode.ExecutionAndPublication);

    public static BuiltContent Content => Built.Value;

    private static void Change(string courseware)
    {
        Edit(Path.Combine(courseware, "menu", "EduSystem.json"), items =>
            items.Add(new JsonObject { ["code"] = EmptySystem, ["name"] = "海外", ["background"] = "edu_V" }));
        // Two T volumes now share one name, so a lookup by name alone cannot tell them apart; only
        // the code can.
        Edit(Path.Combine(courseware, "menu", "VolumeList.json"), items => Find(items, SecondT)["name"] = SharedName);
        Edit(Volume(courseware, ThirdT, "Lesson"), items =>
        {
            foreach (var lesson in items)
            {
                if (lesson!["code"]!.GetValue<string>() is "108_J_3_T_U4" or "108_J_3_T_U5" or "108_J_3_T_U6")
                {
                    lesson["bossGameWord"] = new JsonArray();
                }
            }
        });
        Edit(Volume(courseware, FirstT, "Lesson"), items =>
        {
            var one = Find(items, OneTextLesson)["sentenceGroup"]!.AsArray();
            // Drops the second text and keeps the first. It throws if the lesson has fewer than
            // two, so a change in the courseware shows at build time.
            one.RemoveAt(1);
            Find(items, NoTextLesson)["sentenceGroup"] = new JsonArray();
        });
        Edit(Volume(courseware, FirstT, "Word"), items =>
        {
            var noExample = Find(items, NoExampleWord);
            noExample["example"] = "";
            noExample["exampleTranslation"] = "";
            noExample["exampleFile"] = "";
            var bare = Find(items, BareWord);
            bare["partOfSpeech"] = "";
            bare["pronouncing"] = "";
        });
        Edit(Volume(courseware, FirstT, "Sentence"), items =>
        {
            var sentence = Find(items, SpriteSentence);
            sentence["translation"] = sentence["translation"]!.GetValue<string>() + "<sprite=0>";
        });
    }

    private static string Volume(string courseware, string code, string kind) =>
        Path.Combine(courseware, "volumes", code, $"108_{kind}_{code}.json");

    /// <summary>
    /// Single throws when the code is missing or occurs twice, so a change cannot silently miss its
    /// target.
    /// </summary>
    private static JsonObject Find(JsonArray items, string code) =>
        items.Single(item => item!["code"]!.GetValue<string>() == code)!.AsObject();

    private static void Edit(string file, Action<JsonArray> change)
    {
        // The source files may hold comments and trailing commas, which the parser rejects by
        // default. The file is written back without them.
        var document = JsonNode.Parse(File.ReadAllText(file), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        change(document["items"]!.AsArray());
        File.WriteAllText(file, document.ToJsonString());
    }
}
