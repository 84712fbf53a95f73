/*
 * Shows one lesson's words as cards and keeps their favourite marks in step with storage. Init
 * reads the volume and lesson codes from the preferences, picks out the lesson's words and hands
 * them to the list view with the two click handlers. The view calls those handlers with the
 * pressed card, and they read a new progress record from storage each time, so they depend on the
 * codes that Init stored. After a favourite changes, the view is given the newer record to draw
 * from.
 */
using System.Collections;
using Talvora.Engine.Bundles;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;

namespace Talvora;

/// <summary>The word list of one lesson: a card per word with its favourite button; a card opens the word popup.</summary>
public class LessonWords : SceneScreen
{
    public const string cardTemplate = "WordBox";

    [Required]
    public WordListView wordsContent = null!;

    private string _volumeCode = "";
    private string _lessonCode = "";
    private WordItem[] _words = [];
    private GameVolume? _gameVolume;

    public static SceneInfo sceneInfo => SceneTable.LessonWords;

    /// <summary>The lesson's words in catalogue order (empty before Init or for an unknown lesson).</summary>
    public IReadOnlyList<WordItem> words => _words;

    protected override SceneInfo Info => sceneInfo;

    public override IEnumerator DevPreInit()
    {
        // The sample lesson is prepared first, and only then does the development start run.
        yield return LearningDevelopment.PrepareSample(() => LearningDevelopment.WriteSampleLesson(sentenceType: null));
        yield return DevelopmentStart();
    }

    public override void Init()
    {
        AudioManager.Singleton.PauseMusic();
        _volumeCode = Preferences.GetString(Infos.PlayerPrefKey.volumeCode);
        _lessonCode = Preferences.GetString(Infos.PlayerPrefKey.lessonCode);
        // A lesson code that the volume doesn't hold ends here: the word array stays empty and no
        // cards are bound.
        if (!DataProvider.LessonItems(_volumeCode).Any(lesson => lesson.code == _lessonCode))
        {
            return;
        }

        _words = [.. DataProvider.WordItems(_volumeCode).Where(word => word.lessonID == _lessonCode)];
        _gameVolume = DataStorage.GameVolume(_volumeCode);
        var template = AssetBundleLoader.LoadAsset<LayoutAsset>(sceneInfo.sceneSkinKey!, cardTemplate);
        // The view gets this same array, so a card's dataIndex is also an index into _words.
        wordsContent.Bind(template, _words, _gameVolume, OnCardClick, OnAddClick);
    }

    public void OnCardClick(WordBox card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.wordItem is not { } word)
        {
            return;
        }

        var progress = DataStorage.GameVolume(_volumeCode);
        WordPopupBox.Open(sceneInfo.sceneSkinKey!, _words, word, progress, SceneTable.LessonKey(_lessonCode), wordsContent, sentenceStyle: false);
    }

    public void OnAddClick(WordBox card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.wordItem is not { } word)
        {
            return;
        }

        var progress = DataStorage.GameVolume(_volumeCode);
        // Removal is tested before the full check, so a favourite can still be taken out when the
        // library is full.
        if (WordBox.IsFavorite(progress, word))
        {
            card.ShowAddSprite(false);
            DataStorage.RemoveFavoriteWord(progress.code, word.code);
        }
        else if (DataStorage.IsFavoritesFull())
        {
            // Nothing was stored, so the card keeps its add picture and the refresh below is
            // skipped.
            card.ShowAddSprite(false);
            WordPopupBox.FullPopup();
            return;
        }
        else
        {
            card.ShowAddSprite(true);
            DataStorage.AddFavoriteWord(progress.code, word.code);
        }

        // Cards are reused while scrolling: the column must know the new state too.
        wordsContent.Refresh(card.dataIndex, DataStorage.GameVolume(_volumeCode));
    }
}
