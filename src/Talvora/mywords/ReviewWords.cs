using System.Collections;
using Talvora.Engine.Graphics;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>The saved words of the ticked lessons, one row each; a row opens the word card, its button removes the word.</summary>
public class ReviewWords : SceneScreen
{
    public const string SPLITE_NOTATION = "###";

    /// <summary>Rows by word code, across visits; a row built again for a code replaces the entry.</summary>
    public static readonly Dictionary<string, GameObject> allMap = new(StringComparer.Ordinal);

    public List<WordItem> allVolWordItem = [];
    public Dictionary<string, GameVolume> lessonMap = new(StringComparer.Ordinal);

    private RectTransform? _content;
    private GameObject? _rowTemplate;

    public static SceneInfo sceneInfo => SceneTable.ReviewWords;

    /// <summary>The card open on this screen, if any.</summary>
    public ReviewWordPopupBox? card { get; private set; }

    public RectTransform content => _content ??= ScreenStart.Element(this, "Content");

    protected override SceneInfo Info => sceneInfo;

    public override IEnumerator DevPreInit()
    {
        yield return ScreenStart.DevelopmentBundles();
        yield return DevelopmentStart();
    }

    protected override void OnScreenDestroyed() => Destroy(_rowTemplate);

    public override void Init()
    {
        BuildList();
        _rowTemplate = ScreenStart.Template(MyWords.skinKey, "ReviewWordItem");
        var width = content.rect.width;
        foreach (var word in allVolWordItem)
        {
            var row = Instantiate(_rowTemplate, content);
            allMap[word.code] = row;
            SetText(row, "LeftItem/Title", word.word);
            SetText(row, "LeftItem/SubTitle", word.partOfSpeech.Length > 0 ? "(" + word.partOfSpeech + ") " + word.translation : word.translation);
            if (row.transform.Find("RightItem/RemoveButton")?.GetComponent<Button>() is { } remove)
            {
                ButtonEx.SetButtonActionWithObject(remove, word, RemoveRow);
            }

            RectTransformAdjuster.PreserveAspectFitWidth(row.transform, width);
            if (row.GetComponent<Button>() is { } open)
            {
                ButtonEx.SetButtonActionWithObject(open, word, OpenCard);
            }
        }
    }

    /// <summary>The review list: per volume of the selection, in its order, the saved words of the listed lessons in file order.</summary>
    public void BuildList()
    {
        allVolWordItem.Clear();
        lessonMap.Clear();
        var volumes = SceneTable.SplitList(Preferences.GetString(Infos.PlayerPrefKey.mywordsVols));
        var lessons = new HashSet<string>(SceneTable.SplitList(Preferences.GetString(Infos.PlayerPrefKey.mywordsLessons)), StringComparer.Ordinal);
        foreach (var volumeCode in volumes)
        {
            var record = DataStorage.GameVolume(volumeCode);
            var favorites = new HashSet<string>(record.favorites, StringComparer.Ordinal);
            foreach (var word in DataProvider.WordItems(volumeCode))
            {
                if (!favorites.Contains(word.code) || !lessons.Contains(word.lessonID))
                {
                    continue;
                }

                lessonMap.TryAdd(word.lessonID, record);
                allVolWordItem.Add(word);
            }
        }
    }

    /// <summary>The lesson bundle that holds a word's recordings.</summary>
    public static string LessonBundleKey(WordItem word) => SceneTable.LessonKey(word.lessonID);

    public void OpenCard(WordItem word)
    {
        var template = ScreenStart.Template(MyWords.skinKey, ReviewWordPopupBox.templateName);
        var canvas = ScreenStart.Element(this, "Canvas");
        var cover = Cover(canvas);
        var copy = Instantiate(template, canvas);
        Destroy(template);
        card = copy.GetComponent<ReviewWordPopupBox>() ?? throw new InvalidOperationException($"Template '{ReviewWordPopupBox.templateName}' carries no {nameof(ReviewWordPopupBox)}.");
        card.screen = this;
        card.cover = cover;
        card.Setup(allVolWordItem, word, lessonMap[word.lessonID], LessonBundleKey(word));
    }

    /// <summary>Takes a word off the favourites and off the list; with none left, back to the library.</summary>
    public void RemoveWord(WordItem word)
    {
        DataStorage.RemoveFavoriteWord(lessonMap[word.lessonID].code, word.code);
        allVolWordItem.RemoveAll(item => item.code == word.code);
        if (allMap.Remove(word.code, out var row))
        {
            Destroy(row);
        }
    }

    private void RemoveRow(WordItem word)
    {
        RemoveWord(word);
        if (allVolWordItem.Count == 0)
        {
            SceneDispatcher.Back();
        }
    }

    /// <summary>The dark layer under the card: it keeps clicks and the keyboard ring off the list behind.</summary>
    private static GameObject Cover(RectTransform canvas)
    {
        var cover = new GameObject("CardCover", canvas.gameObject);
        RectTransformAdjuster.FillParent(cover.transform);
        cover.AddComponent<Image>().sprite = AssetBundleLoader.LoadAsset<Sprite>(Infos.AssetBundlesKey.basic, "modal-cover");
        cover.AddComponent<Modal>();
        return cover;
    }

    private static void SetText(GameObject row, string path, string value)
    {
        if (row.transform.Find(path)?.GetComponent<Text>() is { } text)
        {
            text.text = value;
        }
    }
}
