using System.Collections;
using System.Globalization;
using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>The library's door: counts the saved words, holds them to the cap and leads on to the library.</summary>
public class MyWordsMenu : SceneScreen
{
    public const int LIBRARY_LIMIT = DataStorage.FAVORITES_LIMIT;

    [Required]
    public UIButton myWordsButton = null!;
    [Required]
    public Image fullImage = null!;
    [Required]
    public Sprite disableImage = null!;
    [Required]
    public Text mywordsInfoText = null!;

    public static SceneInfo sceneInfo => SceneTable.MyWordsMenu;

    protected override SceneInfo Info => sceneInfo;

    public override IEnumerator DevPreInit()
    {
        yield return ScreenStart.DevelopmentBundles();
        yield return DevelopmentStart();
    }

    public override void Init()
    {
        AudioManager.Singleton.PlayCommonMusic();
        ButtonEx.SetButtonAction(myWordsButton, OnMyWordsButtonClick);
        var total = CapFavorites();
        Preferences.SetInt(DataStorage.favoritesCountKey, total);
        Preferences.Save();

        // Below the cap the bar shows how full the library is.
        fullImage.fillAmount = total >= LIBRARY_LIMIT ? 1 : total / (float)LIBRARY_LIMIT;
        if (total == 0)
        {
            myWordsButton.interactable = false;
            if (myWordsButton.targetGraphic is Image picture)
            {
                picture.sprite = disableImage;
            }
        }

        mywordsInfoText.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", total, LIBRARY_LIMIT);
    }

    public void OnMyWordsButtonClick() => SceneDispatcher.GoTo(MyWords.sceneInfo);

    /// <summary>
    /// Walks the volumes in catalogue order and keeps the first hundred saved words; volumes past the cap
    /// lose the rest. Trimmed records are stored locally only.
    /// </summary>
    public static int CapFavorites()
    {
        var total = 0;
        foreach (var volume in DataProvider.VolumeItems())
        {
            if (!DataStorage.TryGameVolume(volume.code, out var record))
            {
                continue;
            }

            var count = record.favorites.Length;
            if (count == 0)
            {
                continue;
            }

            if (total + count > LIBRARY_LIMIT)
            {
                record.favorites = record.favorites[..(LIBRARY_LIMIT - total)];
                DataStorage.UpdateGameVolume(record, false);
                total = LIBRARY_LIMIT;
            }
            else
            {
                total += count;
            }
        }

        return total;
    }
}
