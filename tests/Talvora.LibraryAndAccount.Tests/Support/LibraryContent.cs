/*
 * Supplies the content root for the library tests, built once per process on first use of Content.
 * BuiltContent.Build copies the courseware to a temporary folder, lets AddVolume edit that copy
 * and then builds it. AddVolume replaces the volume's catalogue entry, its chart and its whole
 * folder, with words, lessons, an empty sentence list and generated recordings. The codes in the
 * constants tie these together, and tests use the same constants for what they save and expect.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Talvora.LibraryAndAccount.Tests.Support;

/// <summary>
/// The repository's courseware with one small volume in place of its own "108_V_2_T", at the end of the catalogue, whose
/// words show what the real volumes lack: two words spelled alike, a word without an example recording, a
/// phrase no level spells, and the lessons "U1" and "U10", whose codes differ by a trailing digit.
/// </summary>
public static class LibraryContent
{
    /// <summary>
    /// The codes nest: volume, then lesson, then word, as in "108_V_2_T_U1_W01". Word cuts the
    /// lesson out of the word code, so this shape has to be kept.
    /// </summary>
    public const string Volume = "108_V_2_T";
    public const string Unit1 = Volume + "_U1";
    public const string Unit2 = Volume + "_U2";
    public const string Unit10 = Volume + "_U10";
    /// <summary>
    /// The boss entry has no words of its own; it lists the three units as required.
    /// </summary>
    public const string Boss = Volume + "_B1";

    /// <summary>"book" (n.) 書, / buk /, with both recordings.</summary>
    public const string Book = Unit1 + "_W01";

    /// <summary>"light" (n.) 光.</summary>
    public const string LightNoun = Unit1 + "_W02";

    /// <summary>"light" (adj.) 輕的, spelled as the noun.</summary>
    public const string LightAdjective = Unit1 + "_W03";

    /// <summary>"look at", a phrase: no level spells it, and it has no example recording.</summary>
    public const string LookAt = Unit2 + "_W01";

    /// <summary>"sail" (v.) 航行, of lesson U2.</summary>
    public const string Sail = Unit2 + "_W02";

    /// <summary>"ten" of lesson U10.</summary>
    public const string Ten = Unit10 + "_W01";

    /// <summary>
    /// Concurrent first users wait for one build and then share its result, so a test must not
    /// change files in this root. A failed build is remembered too, and each later access throws
    /// the same exception.
    /// </summary>
    private static readonly Lazy<BuiltContent> Built = new(() => BuiltContent.Build("library", AddVolume), LazyThreadSafetyMode.ExecutionAndPublication);

    public static BuiltContent Content => Built.Value;

    // The courseware has a volume of that code too: the small one takes its place.
    private static void RemoveCode(JsonNode catalogue, string code)
    {
        var items = catalogue["items"]!.AsArray();
        // ToList takes a snapshot, since the array cannot be changed while it is being enumerated.
        // Every entry with the code goes, and a code that is absent changes nothing.
        foreach (var item in items.Where(item => (string?)item!["code"] == code).ToList())
        {
            items.Remove(item);
        }
    }

    /// <summary>
    /// Receives the path of the temporary courseware copy, so the deletions and rewrites here do
    /// not touch the repository's files.
    /// </summary>
    private static void AddVolume(string courseware)
    {
        var list = JsonNode.Parse(File.ReadAllText(Path.Combine(courseware, "menu", "VolumeList.json")))!;
        RemoveCode(list, Volume);
        list["items"]!.AsArray().Add(new JsonObject
        {
            ["system"] = "V",
            ["volume"] = "2",
            ["version"] = "T",
            ["code"] = Volume,
            ["name"] = "第二冊",
            ["year"] = "108",
            ["nautical"] = "nautical_" + Volume,
            ["assetBundleDependencies"] = new JsonArray(),
        });
        Write(Path.Combine(courseware, "menu", "VolumeList.json"), list);

        var charts = JsonNode.Parse(File.ReadAllText(Path.Combine(courseware, "bundles", "basic", "Nauticals.json")))!;
        // A JsonNode can have only one parent, so the chart of volume 1 is cloned before it gets
        // its new code and is added. The code must equal the "nautical" value in the volume entry
        // above.
        var chart = charts["items"]!.AsArray().First(item => (string?)item!["code"] == "nautical_108_V_1_T")!.DeepClone();
        chart["code"] = "nautical_" + Volume;
        RemoveCode(charts, "nautical_" + Volume);
        charts["items"]!.AsArray().Add(chart);
        Write(Path.Combine(courseware, "bundles", "basic", "Nauticals.json"), charts);

        // The folder is emptied first so that no file of the replaced volume gets into the build.
        var folder = Path.Combine(courseware, "volumes", Volume);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
        Directory.CreateDirectory(folder);
        // The array order becomes the file order, which the review list is expected to follow
        // however the words were saved. The gaps are deliberate test data: "look at" has no
        // pronunciation or example recording, and "ten" no part of speech.
        JsonObject[] words =
        [
            Word(Book, "book", "n.", "書", "buk", "I read a book.", "我 讀 一本書。", true),
            Word(LightNoun, "light", "n.", "光", "laɪt", "The light is on.", "燈亮著。", true),
            Word(LightAdjective, "light", "adj.", "輕的", "laɪt", "The bag is light.", "這個袋子很輕。", true),
            Word(LookAt, "look at", "phr.", "看", "", "Look at the sea.", "看那片海。", false, phrase: true),
            Word(Sail, "sail", "v.", "航行", "sel", "We sail at noon.", "我們中午啟航。", true),
            Word(Ten, "ten", "", "十", "tɛn", "I have ten fish.", "我有十條魚。", true),
        ];
        Write(Path.Combine(folder, $"108_Word_{Volume}.json"), new JsonObject { ["items"] = new JsonArray([.. words]) });
        // Each lesson lists the words whose codes begin with its own code plus "_W", in agreement
        // with the lessonID that Word derives.
        Write(Path.Combine(folder, $"108_Lesson_{Volume}.json"), new JsonObject
        {
            ["items"] = new JsonArray(
                Lesson(Unit1, "Unit 1 Books and Light", "island_1", [Book, LightNoun, LightAdjective]),
                Lesson(Unit2, "Unit 2 At Sea", "island_2", [LookAt, Sail]),
                Lesson(Unit10, "Unit 10 Numbers", "island_3", [Ten]),
                new JsonObject { ["type"] = "BOSS", ["style"] = "boss_1", ["code"] = Boss, ["name"] = "Final Exam", ["display"] = "期末考", ["required"] = new JsonArray(Unit1, Unit2, Unit10) }),
        });
        Write(Path.Combine(folder, $"108_Sentence_{Volume}.json"), new JsonObject { ["items"] = new JsonArray() });
        // Recordings go to audio/<lesson>/<clip>.wav. Book gets two files, "108_V_2_T_U1_W01.wav"
        // and "108_V_2_T_U1_W01_ex.wav"; "look at" has an empty exampleFile, which the length
        // filter drops, and gets one.
        foreach (var word in words)
        {
            var lesson = (string)word["lessonID"]!;
            var audio = Directory.CreateDirectory(Path.Combine(folder, "audio", lesson)).FullName;
            foreach (var clip in new[] { (string)word["pronouncingFile"]!, (string)word["exampleFile"]! }.Where(clip => clip.Length > 0))
            {
                File.WriteAllBytes(Path.Combine(audio, clip + ".wav"), Wave());
            }
        }
    }

    /// <summary>
    /// Builds one word entry. The lesson is the code up to its last "_W", so "108_V_2_T_U10_W01"
    /// gives "108_V_2_T_U10". A phrase is barred from the spelling game and gets layout 1. The
    /// wrong options are the same for each word and match no word of this volume.
    /// </summary>
    private static JsonObject Word(string code, string word, string partOfSpeech, string translation, string pronouncing, string example, string exampleTranslation, bool withExampleRecording, bool phrase = false)
    {
        return new JsonObject
        {
            ["code"] = code,
            ["enabled"] = true,
            ["wordGameAbled"] = true,
            ["translationGameAbled"] = true,
            ["spellGameAbled"] = !phrase,
            ["bossGameAbled"] = false,
            ["word"] = word,
            ["partOfSpeech"] = partOfSpeech,
            ["layout"] = phrase ? 1 : 0,
            ["pronouncing"] = pronouncing,
            ["translation"] = translation,
            ["pronouncingFile"] = code,
            ["example"] = example,
            ["exampleTranslation"] = exampleTranslation,
            ["exampleFile"] = withExampleRecording ? code + "_ex" : "",
            ["wordOptions"] = new JsonArray("river", "window", "yellow"),
            ["translationCorrectOption"] = translation,
            ["translationOptions"] = new JsonArray("河流", "窗戶", "黃色"),
            ["lessonID"] = code[..code.LastIndexOf("_W", StringComparison.Ordinal)],
        };
    }

    /// <summary>
    /// The display name ends at the first space found from index 5 on, which skips the one after
    /// "Unit": "Unit 10 Numbers" gives "Unit 10". A name without a second space would make the
    /// range throw.
    /// </summary>
    private static JsonObject Lesson(string code, string name, string style, string[] words)
    {
        // Has to agree with spellGameAbled in Word: another phrase would need excluding here as
        // well. For Unit 2 only Sail is left.
        var spelled = words.Where(word => word != LookAt).ToArray();
        return new JsonObject
        {
            ["type"] = "LESSON",
            ["style"] = style,
            ["code"] = code,
            ["name"] = name,
            ["display"] = name[..name.IndexOf(' ', 5)],
            ["word"] = new JsonArray([.. words.Select(word => JsonValue.Create(word))]),
            ["wordGameWord"] = new JsonArray([.. words.Select(word => JsonValue.Create(word))]),
            ["translationGameWord"] = new JsonArray([.. words.Select(word => JsonValue.Create(word))]),
            ["spellGameWord"] = new JsonArray([.. spelled.Select(word => JsonValue.Create(word))]),
        };
    }

    private static void Write(string path, JsonNode node) =>
        File.WriteAllText(path, node.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }), new UTF8Encoding(false));

    /// <summary>A tenth of a second of quiet tone, 16-bit mono PCM.</summary>
    private static byte[] Wave()
    {
        const int rate = 22050;
        // 22050 / 10 gives 2205 samples, or 4410 bytes of sound.
        const int samples = rate / 10;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // The u8 literals write bare bytes, whereas BinaryWriter would put a length before a
        // string. The size that follows counts everything after itself: 36 header bytes + 4410 =
        // 4446.
        writer.Write("RIFF"u8);
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        // The format block is 16 bytes: PCM, one channel, sample rate, 44100 bytes per second, 2
        // bytes per sample frame, 16 bits. The casts to short matter, because an int would take
        // four bytes and shift the fields after it.
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            // A 440 Hz sine, 44 full cycles in all, with a peak of 2000 out of a possible 32767.
            writer.Write((short)(2000 * Math.Sin(i * 2 * Math.PI * 440 / rate)));
        }

        writer.Flush();
        return stream.ToArray();
    }
}
