/*
 * Pins down how ContentJson reads and writes plain records with public fields: missing or null
 * members become empty values, output is compact and complete, and malformed text raises an error
 * that names type and line. Word and Coordinate leave their reference fields null on construction,
 * so a non-null value after reading must come from the reader. ItemsWrapper adds a generic, nested
 * case.
 */
using Talvora.Engine.Json;

namespace Talvora.Engine.Tests.Json;

public sealed class ContentJsonTests
{
    public enum Shape
    {
        Word = 0,
        Phrase = 1,
    }

    public sealed class ItemsWrapper<T>
    {
        public T[] items = [];
    }

    // Fields without initialisers, as content records are written: the reader must fill them.
    public sealed class Word
    {
        public string code = null!;
        public bool enabled;
        public string word = null!;
        public Shape layout;
        public uint width;
        public float x;
        public string[] wordOptions = null!;
        public List<string> tags = null!;
        public Coordinate position = null!;
        public Coordinate[] coordinates = null!;

        /// <summary>
        /// Its name also occurs in one test's input, and it must be missing from the written text,
        /// since only fields take part.
        /// </summary>
        public string Ignored => "not a field";
    }

    public sealed class Coordinate
    {
        public float x;
        public float y;
        public string label = null!;
    }

    [Fact]
    public void MissingMembersReadAsEmptyNeverNull()
    {
        var word = ContentJson.FromJson<Word>("""{"code":"w1"}""");

        Assert.Equal("w1", word.code);
        Assert.Equal("", word.word);
        Assert.Empty(word.wordOptions);
        Assert.Empty(word.tags);
        Assert.Empty(word.coordinates);
        Assert.NotNull(word.position);
        Assert.Equal("", word.position.label);
        Assert.Equal(Shape.Word, word.layout);
    }

    [Fact]
    public void ExplicitNullsReadAsEmpty()
    {
        // The element inside the array lacks a label, which shows that filling reaches nested
        // records too.
        var word = ContentJson.FromJson<Word>("""{"code":null,"wordOptions":null,"position":null,"coordinates":[{"x":1}]}""");

        Assert.Equal("", word.code);
        Assert.Empty(word.wordOptions);
        Assert.Equal("", word.position.label);
        Assert.Equal("", word.coordinates[0].label);
    }

    [Fact]
    public void UnknownMembersAreIgnoredAndNamesAreCaseSensitive()
    {
        // The reader has to skip "extra" with everything nested in it, and "Ignored" matches only
        // a property without a setter.
        var word = ContentJson.FromJson<Word>("""{"Code":"upper","code":"lower","extra":{"deep":[1,2,{"a":null}]},"Ignored":"x"}""");

        Assert.Equal("lower", word.code);
    }

    [Fact]
    public void WritesEveryFieldCompactlyInDeclarationOrder()
    {
        // Nulls must come out as the empty form of their type: "", [] or an object with default
        // fields. The width is above int.MaxValue (2,147,483,647), so it would not survive being
        // treated as a signed int.
        var word = new Word { code = "w1", word = null!, layout = Shape.Phrase, width = 4_000_000_000, x = 1.5f, wordOptions = null!, tags = null!, position = null!, coordinates = null! };

        var json = ContentJson.ToJson(word);

        Assert.Equal(
            """{"code":"w1","enabled":false,"word":"","layout":1,"width":4000000000,"x":1.5,"wordOptions":[],"tags":[],"position":{"x":0,"y":0,"label":""},"coordinates":[]}""",
            json);
    }

    [Fact]
    public void EnumsAndUnsignedFieldsRoundTripAsNumbers()
    {
        var word = ContentJson.FromJson<Word>("""{"layout":1,"width":4294967295,"x":-2.25}""");

        Assert.Equal(Shape.Phrase, word.layout);
        Assert.Equal(uint.MaxValue, word.width);
        Assert.Equal(-2.25f, word.x);
        Assert.Contains("\"layout\":1", ContentJson.ToJson(word));
    }

    [Fact]
    public void ReadsGenericWrappersAndKeepsChineseTextReadable()
    {
        var text = """{"items":[{"code":"a","word":"國中"},{"code":"b"}]}""";

        var wrapper = ContentJson.FromJson<ItemsWrapper<Word>>(text);

        Assert.Equal(["a", "b"], wrapper.items.Select(item => item.code));
        Assert.Equal("國中", wrapper.items[0].word);
        // The characters must appear as they are, not as Unicode escapes.
        Assert.Contains("國中", ContentJson.ToJson(wrapper));
        Assert.Empty(ContentJson.FromJson<ItemsWrapper<Word>>("""{"items":[]}""").items);
        Assert.Empty(ContentJson.FromJson<ItemsWrapper<Word>>("{}").items);
    }

    [Fact]
    public void ReadsUtf8BytesWithByteOrderMark()
    {
        byte[] bytes = [0xEF, 0xBB, 0xBF, .. """{"code":"bom"}"""u8];

        Assert.Equal("bom", ContentJson.FromJson<Word>(bytes).code);
    }

    /// <summary>
    /// In order: a bad token on the second line, an unclosed object, an enum given by name, a
    /// negative unsigned number, and a number where a string belongs. The last error lies inside a
    /// Word, but the message names the type that was asked for.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":\"a\",\n\"width\": oops}", 2, "Word")]
    [InlineData("{\"code\":\"a\"", 1, "Word")]
    [InlineData("{\"layout\":\"Phrase\"}", 1, "Word")]
    [InlineData("{\"width\":-1}", 1, "Word")]
    [InlineData("{\"items\":[{\"code\":1}]}", 1, "ItemsWrapper<Word>")]
    public void MalformedTextNamesTheRecordTypeAndPosition(string text, int line, string typeName)
    {
        var error = Record.Exception(() =>
        {
            // A type argument has to be fixed at compile time, so the name from the test data
            // picks between two calls.
            if (typeName == "Word")
            {
                ContentJson.FromJson<Word>(text);
            }
            else
            {
                ContentJson.FromJson<ItemsWrapper<Word>>(text);
            }
        });

        var json = Assert.IsType<ContentJsonException>(error);
        Assert.StartsWith($"Cannot read {typeName} at line {line}, byte ", json.Message);
        Assert.Equal(line, json.LineNumber);
    }

    [Fact]
    public void EmptyTextIsAnErrorNotANull()
    {
        Assert.Throws<ContentJsonException>(() => ContentJson.FromJson<Word>(""));
    }
}
