/*
 * Dresses an instantiated island when ChooseLesson calls UpdateUI: it writes and places the sign
 * from the records, then gives each game's star its picture or hides it. Children are found by
 * name, and one the template lacks is skipped.
 */
using System.Numerics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora;

/// <summary>The sign and stars of one island on the chart.</summary>
public class IslandUI : Component
{
    public const string lessonTitleName = "LessonTitle";
    public const string starNameFormat = "Star_{0}";

    public void UpdateUI(IslandItem islandItem, LessonItem lessonItem, GameLesson gameLesson)
    {
        ArgumentNullException.ThrowIfNull(islandItem);
        ArgumentNullException.ThrowIfNull(lessonItem);
        ArgumentNullException.ThrowIfNull(gameLesson);
        if (transform.Find(lessonTitleName) is { } sign)
        {
            if (sign.GetComponent<Text>() is { } title)
            {
                title.text = lessonItem.display;
            }

            // The record measures signY downwards, so it is negated: a signY of 20 becomes -20.
            sign.anchoredPosition = new Vector2(islandItem.signX, -(float)islandItem.signY);
            sign.sizeDelta = new Vector2(islandItem.signWidth, islandItem.signHeight);
        }

        // Stars count from 1 and infos from 0, so Star_1 shows gameInfos[0].
        for (var n = 1; n <= gameLesson.gameInfos.Length; n++)
        {
            var starName = string.Format(System.Globalization.CultureInfo.InvariantCulture, starNameFormat, n);
            // A lesson with no display text shows no stars, whatever its progress.
            if (lessonItem.display.Length == 0)
            {
                HideStarUI(starName, gameLesson.gameInfos[n - 1]);
            }
            else
            {
                UpdateStarUI(starName, gameLesson.gameInfos[n - 1]);
            }
        }
    }

    public void UpdateStarUI(string imageName, GameInfo gameInfo)
    {
        ArgumentNullException.ThrowIfNull(gameInfo);
        if (transform.Find(imageName)?.GetComponent<Image>() is { } star)
        {
            star.sprite = AssetBundleLoader.LoadStarSprite(gameInfo.completed);
        }
    }

    public void HideStarUI(string imageName, GameInfo gameInfo)
    {
        if (transform.Find(imageName)?.GetComponent<Image>() is { } star)
        {
            // Only the picture turns transparent; the star's object stays active.
            star.SetAlpha(0);
        }
    }
}
