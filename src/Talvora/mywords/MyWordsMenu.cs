using System.Globalization;
using Talvora.Engine.Graphics;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>The library's door: counts the saved words, holds them to the cap and leads on to the library.</summary>
public class MyWordsMenu : Component
{
    public const int LIBRARY_LIMIT = 100;

    public UIButton? myWordsButton;
    public Image? fullImage;
    public Sprite? disableImage;
    public Text? mywordsInfoText;

    public static SceneInfo sceneInfo => SceneTable.MyWordsMenu;

    protected override void Start() => ScreenStart.Run(this, sceneInfo, Init);

    public void Init()
    {
        AudioManager.Singleton.PlayCommonMusic();
        if (myWordsButton is not null)
        {
            ButtonEx.SetButtonAction(myWordsButton, OnMyWordsButtonClick);
        }

        var total = CapFavorites();
        Preferences.SetInt(DataStorage.favoritesCountKey, total);
        Preferences.Save();
        if (fullImage is not null)
        {
            // Below the cap the bar shows how full the library is.
            fullImage.fillAmount = total >= LIBRARY_LIMIT ? 1 : total / (float)LIBRARY_LIMIT;
        }

        if (total == 0 && myWordsButton is not null)
        {
            myWordsButton.interactable = false;
            if (myWordsButton.targetGraphic is Image picture && disableImage is not null)
            {
                picture.sprite = disableImage;
            }
        }

        if (mywordsInfoText is not null)
        {
            mywordsInfoText.text = string.Format(CultureInfo.InvariantCulture, "{0}/100", total);
        }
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
            var record = DataStorage.GameVolume(volume.code);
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
