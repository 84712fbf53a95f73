/*
 * Answers from the stored selection at every read and caches nothing, so a changed lesson or
 * volume shows the next time a screen asks. Only the lesson title needs a lookup in the catalogue.
 */
using Talvora.Engine.Storage;

namespace Talvora.UI;

/// <summary>What the start, pause and finish screens say about the practice.</summary>
public static class FrameScreenTexts
{
    public const string myWordsTitle = "我的單字庫";
    public const string completedText = "恭喜你完成練習本題型所有單字\n未來你仍可回來繼續練習此單元";
    public const string noWordsText = "這個遊戲還沒有單字喔！";

    public static bool IsReview => Preferences.GetString(Infos.PlayerPrefKey.lessonCode) == SceneTable.MywordsReviewLesson;

    public static string EduSystemName => Preferences.GetString(Infos.PlayerPrefKey.eduSystemName);

    public static string VolumeName => Preferences.GetString(Infos.PlayerPrefKey.volumeName);

    /// <summary>The lesson's title: its <c>display</c>.</summary>
    public static string LessonTitle()
    {
        var lessonCode = Preferences.GetString(Infos.PlayerPrefKey.lessonCode);
        // A lesson code that is not in the stored volume gives an empty title, not an exception.
        return DataProvider.LessonItems(Preferences.GetString(Infos.PlayerPrefKey.volumeCode)).FirstOrDefault(l => l.code == lessonCode)?.display ?? "";
    }
}
