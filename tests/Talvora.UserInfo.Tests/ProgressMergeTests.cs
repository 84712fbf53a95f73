/*
 * Checks ProgressMerge.Merge on its own, with no service or store. A table of stored, uploaded and
 * expected completed flags covers the star rule, and a second test covers the fields an upload
 * replaces. ServiceTests runs the same table through HTTP and a store, so a changed case affects
 * both.
 */
using Talvora.UserInfo.Storage;
using Talvora.UserInfo.Wire;

namespace Talvora.UserInfo.Tests;

public sealed class ProgressMergeTests
{
    public static TheoryData<string, bool[][], bool[][], bool[][]> Cases => new()
    {
        // name, stored lessons, uploaded lessons, expected lessons (completed flags per game)
        { "first upload is taken as it is", [], [[true, false, false]], [[true, false, false]] },
        { "a star stays when the upload lacks it", [[true, true, false]], [[false, false, true]], [[true, true, true]] },
        { "a new star is added", [[false, false, false]], [[false, true, false]], [[false, true, false]] },
        { "a lesson the upload lacks is kept", [[true, false, false], [true]], [[false, false, false]], [[true, false, false], [true]] },
        { "games the upload lacks are kept", [[true, true, true]], [[false]], [[true, true, true]] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void UploadsNeverTakeAStarAway(string name, bool[][] stored, bool[][] upload, bool[][] expected)
    {
        // An empty stored array stands for no earlier record and becomes null, the first-upload
        // case.
        var merged = ProgressMerge.Merge(stored.Length == 0 ? null : Progress.Volume("V1", stored), Progress.Volume("V1", upload));

        Assert.True(expected.Length == merged.gameLessons.Length, name);
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], merged.gameLessons[i].gameInfos.Select(g => g.completed));
        // The expected star count is the number of true flags over every lesson: [true, true,
        // true] gives 3, [true, false, false] with [true] gives 2.
        Assert.Equal(expected.Sum(games => games.Count(c => c)), ProgressMerge.CountStars(merged));
    }

    [Fact]
    public void TheUploadReplacesEverythingButTheStars()
    {
        var stored = Progress.Volume("V1", [true, false, false]);
        var upload = Progress.Volume("V1", [false, false, false]);
        upload.favorites = ["w9"];
        upload.gameLessons[0].gameInfos[0].completedWords = ["w2", "w3"];
        upload.gameLessons[0].gameInfos[0].wordsCounters = [new WordCounter { word = "w2", total = 9, correct = 8 }];

        var merged = ProgressMerge.Merge(stored, upload);

        var game = merged.gameLessons[0].gameInfos[0];
        // The completed flag comes from the stored game; words and counters come whole from the
        // upload, so the stored counter for w1 is gone.
        Assert.True(game.completed);
        Assert.Equal(["w2", "w3"], game.completedWords);
        Assert.Equal(9, Assert.Single(game.wordsCounters).total);
        Assert.Equal(["w9"], merged.favorites);
    }
}
