/*
 * Pins the exact JSON text of the account records and the way rankings and escaped text are read
 * back. Records pairs each object with its expected text, and one theory writes every pair and
 * compares the strings whole. Renaming, reordering, adding or dropping a field therefore fails
 * here, as does a change in how null is written.
 */
using Talvora.Engine.Json;

namespace Talvora.Account.Tests;

/// <summary>The service reads these texts field by field: every field, in order, compact, "" and [] for nothing.</summary>
public sealed class WireRecordTests
{
    /// <summary>
    /// Null is never written: a null string becomes "", a null list becomes [] and a null
    /// gameVolume becomes a complete empty volume. Non-ASCII names such as 林小明 stay as they are and
    /// are not escaped.
    /// </summary>
    public static TheoryData<object, string> Records => new()
    {
        { new UpdateRequest(), """{"action":"","uid":"","fbid":"","name":"","email":"","achievement":0,"allGameVolume":[],"friends":[]}""" },
        {
            new UpdateRequest { action = null!, uid = "u1", name = null!, achievement = 7, allGameVolume = null!, friends = null! },
            """{"action":"","uid":"u1","fbid":"","name":"","email":"","achievement":7,"allGameVolume":[],"friends":[]}"""
        },
        {
            new UpdateGameVolumeRequest
            {
                // A fully nested volume checks the field order on every level, down to the word
                // counters.
                uid = "u1",
                email = null!,
                gameVolume = new GameVolume
                {
                    code = "108_J_1_T",
                    lastGameLesson = null!,
                    gameLessons =
                    [
                        new GameLesson
                        {
                            code = "108_J_1_T_U1",
                            type = "LESSON",
                            gameInfos = [new GameInfo { completed = true, completedWords = ["W1"], wordsCounters = [new WordCounter { word = "W1", total = 3, correct = 2 }] }],
                        },
                    ],
                    favorites = null!,
                },
            },
            """{"uid":"u1","email":"","gameVolume":{"code":"108_J_1_T","lastGameLesson":"","gameLessons":[{"code":"108_J_1_T_U1","type":"LESSON","gameInfos":[{"completed":true,"completedWords":["W1"],"wordsCounters":[{"word":"W1","total":3,"correct":2}]}]}],"favorites":[],"wordCounters":[]}}"""
        },
        {
            new UpdateGameVolumeRequest { gameVolume = null! },
            """{"uid":"","email":"","gameVolume":{"code":"","lastGameLesson":"","gameLessons":[],"favorites":[],"wordCounters":[]}}"""
        },
        { new FriendsRequest { friends = null! }, """{"friends":[]}""" },
        { new RankInfo { uid = "u1", name = "林小明", achievement = 3, interlockingFacebook = true }, """{"uid":"u1","name":"林小明","fbid":"","achievement":3,"interlockingFacebook":true,"ids":[]}""" },
        { new Top200 { ranks = [new RankInfo()] }, """{"ranks":[{"uid":"","name":"","fbid":"","achievement":0,"interlockingFacebook":false,"ids":[]}]}""" },
        { new User { id = "pupil-7" }, """{"id":"pupil-7"}""" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void RecordIsWrittenWithEveryFieldInOrderWithoutWhiteSpace(object record, string expected)
    {
        // The parameter is declared as object, so the run-time type is passed to tell the writer
        // which record it has.
        Assert.Equal(expected, ContentJson.ToJson(record, record.GetType()));
    }

    [Fact]
    public void RankingEntryReadsWhatIsThereAndDefaultsTheRest()
    {
        // The unknown field extra is skipped without an error, and fields missing from the text
        // end up as empty or false, not null.
        var entry = ContentJson.FromJson<Top200>("""{"ranks":[{"name":"Amy","extra":1,"achievement":4}]}""").ranks.Single();

        Assert.Equal(("", "Amy", "", 4, false), (entry.uid, entry.name, entry.fbid, entry.achievement, entry.interlockingFacebook));
        Assert.Empty(entry.ids);
    }

    [Theory]
    [InlineData("\\u5C0F\\u660e", "小明")]
    [InlineData("a\\u0041b", "aAb")]
    [InlineData("\\u00", "\\u00")]
    [InlineData("\\U0041", "\\U0041")]
    [InlineData("\\u004G", "\\u004G")]
    [InlineData("\\ud83d\\ude00", "😀")]
    [InlineData("plain", "plain")]
    public void EscapesAreDecodedToTheCodeUnitTheyName(string source, string expected)
    {
        Assert.Equal(expected, UserManager.ConvertUnicodeToUTF8(source));
    }
}
