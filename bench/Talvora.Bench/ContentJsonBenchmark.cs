/*
 * Compares reading the same JSON from a string and from UTF-8 bytes, and measures writing it back
 * from objects. Setup makes the records once and derives both inputs from them, so the three
 * benchmarks work on the same 600 words. MemoryDiagnoser adds the bytes allocated to the times.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Talvora.Engine.Json;

namespace Talvora.Bench;

/// <summary>Reading and writing a word file of the size a volume has (a few hundred KB).</summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 50)]
public class ContentJsonBenchmark
{
    private string _text = "";
    private byte[] _utf8 = [];
    private Wrapper _records = new();

    /// <summary>
    /// The root object of the JSON, holding the words in an array.
    /// </summary>
    public sealed class Wrapper
    {
        public Word[] items = [];
    }

    public sealed class Word
    {
        public string code = "";
        public bool enabled;
        public bool wordGameAbled;
        public string word = "";
        public string partOfSpeech = "";
        public int layout;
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
        public string bossQuestion = "";
        public string[] bossOptions = [];
    }

    /// <summary>
    /// Runs before the measured iterations, so making the words and the first serialisation are not
    /// timed.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        // Integer division puts 30 words in a lesson, L0 to L19: word 59 has the code w0059 and
        // the lesson L1.
        var words = Enumerable.Range(0, 600).Select(i => new Word
        {
            code = $"w{i:D4}",
            enabled = true,
            word = $"harbour{i}",
            partOfSpeech = "n.",
            pronouncing = "ˈhɑrbɚ",
            translation = "港口；避風處",
            pronouncingFile = $"w{i:D4}_word",
            example = "The ship sailed into the harbour at dawn.",
            exampleTranslation = "那艘船在黎明時駛進港口。",
            exampleFile = $"w{i:D4}_example",
            wordOptions = ["harbour", "island", "anchor", "sail"],
            translationOptions = ["港口", "島嶼", "錨", "帆"],
            translationCorrectOption = "港口",
            lessonID = $"L{i / 30}",
            bossQuestion = "Which word means 港口?",
            bossOptions = ["harbour", "island", "anchor", "sail"],
        }).ToArray();
        _records = new Wrapper { items = words };
        // The order matters: the text is made from the records and the bytes from the text.
        _text = ContentJson.ToJson(_records);
        _utf8 = Encoding.UTF8.GetBytes(_text);
        Console.WriteLine($"word file: {_utf8.Length} bytes");
    }

    /// <summary>
    /// The result is returned so that BenchmarkDotNet consumes it and the JIT cannot drop the work;
    /// the other two do likewise.
    /// </summary>
    [Benchmark]
    public Wrapper ReadText() => ContentJson.FromJson<Wrapper>(_text);

    [Benchmark]
    public Wrapper ReadUtf8() => ContentJson.FromJson<Wrapper>(_utf8);

    [Benchmark]
    public string Write() => ContentJson.ToJson(_records);
}
