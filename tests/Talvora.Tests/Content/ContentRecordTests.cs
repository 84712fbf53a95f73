/*
 * Pins how JSON text turns into content records and back, and how the bundle list and code map
 * parsers treat good and malformed input. The first tests read records through ContentJson, which
 * wants an object holding a lower-case items array; a later one covers JsonHelper, whose wrapper
 * member is spelled differently. The last ones hand UTF-8 bytes to AssetBundleLoader and look at
 * the resulting dictionary or at the failure. Input is written out in the tests themselves, so no
 * server or content build has to run first.
 */
using System.Text;
using Talvora.Engine.Json;

namespace Talvora.Tests.Content;

public sealed class ContentRecordTests
{
    /// <summary>
    /// The theory runs once per type listed here, so a new record type is covered only after it is
    /// added by hand.
    /// </summary>
    public static TheoryData<Type> RecordTypes => new()
    {
        typeof(EduSystemItem), typeof(VolumeItem), typeof(VersionItem), typeof(NauticalItem), typeof(IslandItem),
        typeof(LessonItem), typeof(SentenceItem), typeof(WordItem), typeof(AssetBundleMapItem), typeof(AssetBundleListItem),
    };

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void AnEmptyItemsArrayReadsAsNoRecords(Type type)
    {
        // The record type is known only at run time, so the wrapper type is closed by reflection
        // and the overload taking a Type is used.
        var wrapper = ContentJson.FromJson("{\"items\": []}", typeof(ItemsWrapper<>).MakeGenericType(type));

        // GetField finds only a field, so turning items into a property would break this lookup.
        // The cast to Array fits whatever the element type is.
        var items = (Array)wrapper.GetType().GetField("items")!.GetValue(wrapper)!;
        Assert.Empty(items);
    }

    [Fact]
    public void MissingMembersReadAsEmptyValuesAndUnknownOnesAreIgnored()
    {
        // The two records differ in that one omits bossQuestion and carries an unknown member,
        // while the other gives bossQuestion as empty text.
        var missing = ContentJson.FromJson<ItemsWrapper<WordItem>>("{\"items\": [{\"code\": \"w1\", \"somethingElse\": 3}]}").items[0];
        var empty = ContentJson.FromJson<ItemsWrapper<WordItem>>("{\"items\": [{\"code\": \"w1\", \"bossQuestion\": \"\"}]}").items[0];

        Assert.Equal("", missing.bossQuestion);
        // Comparing the written JSON covers all serialized members at once, without needing
        // equality on the record.
        Assert.Equal(ContentJson.ToJson(empty), ContentJson.ToJson(missing));
        Assert.Empty(missing.bossOptions);
        Assert.False(missing.spellGameAbled);
        Assert.Equal(Layout.Word, missing.layout);
    }

    [Fact]
    public void LayoutIsWrittenAndReadAsItsNumber()
    {
        var word = ContentJson.FromJson<ItemsWrapper<WordItem>>("{\"items\": [{\"layout\": 1}]}").items[0];

        // The number 1 reads as Phrase and must go back out as 1, not as the name.
        Assert.Equal(Layout.Phrase, word.layout);
        Assert.Contains("\"layout\":1", ContentJson.ToJson(word));
    }

    [Fact]
    public void MemberNamesCountLetterCase()
    {
        // "Code" differs from the field only in its capital, so it must be passed over like an
        // unknown member.
        var lesson = ContentJson.FromJson<ItemsWrapper<LessonItem>>("{\"items\": [{\"Code\": \"U1\", \"code\": \"U2\"}]}").items[0];

        Assert.Equal("U2", lesson.code);
    }

    [Fact]
    public void ChartNumbersKeepTheirTypes()
    {
        var chart = ContentJson.FromJson<ItemsWrapper<NauticalItem>>(
            "{\"items\": [{\"code\": \"n\", \"standardizedWidth\": 1080, \"coordinates\": [{\"x\": 12.5, \"y\": -3}]}]}").items[0];

        // The width is unsigned, hence the u suffix. The coordinates 12.5 and -3 are exact in a
        // float, so they can be compared without a tolerance.
        Assert.Equal(1080u, chart.standardizedWidth);
        Assert.Equal(12.5f, chart.coordinates[0].x);
        Assert.Equal(-3f, chart.coordinates[0].y);
        // A negative width must fail the read instead of wrapping round to a huge unsigned number.
        Assert.Throws<ContentJsonException>(() => ContentJson.FromJson<ItemsWrapper<NauticalItem>>("{\"items\": [{\"standardizedWidth\": -1}]}"));
    }

    [Fact]
    public void VolumeToStringNamesEveryField()
    {
        var volume = new VolumeItem
        {
            system = "J",
            volume = "4",
            version = "T",
            code = "108_J_4_T",
            name = "第四冊",
            year = "108",
            nautical = "n4",
            assetBundleDependencies = ["chart_a", "chart_b"],
            lessonSheet = "L",
            wordSheet = "W",
            sentenceSheet = "S",
        };

        Assert.Equal(
            "System: J, Volume: 4, Version: T, Code: 108_J_4_T, Name: 第四冊, Year: 108, Nautical: n4, AssetBundleDependencies: [chart_a, chart_b], LessonSheet: L, WordSheet: W, SentenceSheet: S",
            volume.ToString());
        // With nothing set, texts print as nothing and the dependency list as [], so logging a
        // blank record does not throw.
        Assert.Equal("System: , Volume: , Version: , Code: , Name: , Year: , Nautical: , AssetBundleDependencies: [], LessonSheet: , WordSheet: , SentenceSheet: ",
            new VolumeItem().ToString());
    }

    [Fact]
    public void JsonHelperWrapsArraysUnderACapitalItems()
    {
        var text = JsonHelper.ToJson(new[] { new VersionItem { code = "T", name = "塔版" } });

        Assert.Equal("{\"Items\":[{\"code\":\"T\",\"name\":\"塔版\"}]}", text);
        Assert.Equal("T", Assert.Single(JsonHelper.FromJson<VersionItem>(text)).code);
        // A lower-case items is unknown to this wrapper, so the result is an empty array and no
        // exception: text for one wrapper silently reads as no records through the other.
        Assert.Empty(JsonHelper.FromJson<VersionItem>("{\"items\": [{\"code\": \"T\"}]}"));
        Assert.Contains("\n", JsonHelper.ToJson(new[] { new VersionItem() }, true));
    }

    [Fact]
    public void ListEntriesAreFoundUnderTheirTrimmedCode()
    {
        // The crc is the largest 32-bit unsigned value; it would overflow a signed int.
        var list = AssetBundleLoader.ParseList(Encoding.UTF8.GetBytes(
            "{\"items\": [{\"code\": \"  basic \", \"path\": \"/b\", \"hash\": \"0123456789abcdef0123456789abcdef\", \"crc\": 4294967295}]}"), "bundle list");

        Assert.Equal(4294967295u, list["basic"].crc);
        Assert.False(list.ContainsKey("  basic "));
    }

    /// <summary>
    /// In order: "a" and "a " collide once trimmed, a blank code trims to nothing, a quoted number
    /// is refused as a crc, a null entry is reported by itself, and a bare array is no wrapper
    /// object. Assert.Throws wants the exact type, so a JSON exception must not escape ParseList.
    /// </summary>
    [Theory]
    [InlineData("{\"items\": [{\"code\": \"a\"}, {\"code\": \"a \"}]}", "twice")]
    [InlineData("{\"items\": [{\"code\": \"  \"}]}", "without a code")]
    [InlineData("{\"items\": [{\"code\": \"a\", \"crc\": \"12\"}]}", "not a valid catalogue")]
    [InlineData("{\"items\": [null]}", "null entry")]
    [InlineData("[]", "not a valid catalogue")]
    public void MalformedListsFailWithAClearMessage(string text, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() => AssetBundleLoader.ParseList(Encoding.UTF8.GetBytes(text), "bundle list"));

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void CodeMapKeysMustBeUnique()
    {
        // The values differ, so letting either entry win would hide a conflict; the message has to
        // name the repeated key.
        var error = Assert.Throws<InvalidDataException>(() => AssetBundleLoader.ParseCodeMap(
            Encoding.UTF8.GetBytes("{\"items\": [{\"key\": \"year\", \"value\": \"108\"}, {\"key\": \"year\", \"value\": \"109\"}]}")));

        Assert.Contains("'year' twice", error.Message);
    }
}
