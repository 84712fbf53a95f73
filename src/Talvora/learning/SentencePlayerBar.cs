using Talvora.Engine.Bundles;
using Talvora.Engine.Graphics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Input;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>What the sentence list and the sentence detail share of their player bar: its keys and its pictures.</summary>
internal static class SentencePlayerBar
{
    /// <summary>Space plays or pauses, the arrow keys step back and on; one key a frame.</summary>
    public static void HandleKeys(Action play, Action previous, Action next)
    {
        var input = EngineLoop.Current.Input;
        if (input.GetKeyDown(KeyNames.Space))
        {
            play();
        }
        else if (input.GetKeyDown(KeyNames.Left))
        {
            previous();
        }
        else if (input.GetKeyDown(KeyNames.Right))
        {
            next();
        }
    }

    /// <summary>Shows a picture of the sentence skin on a player button.</summary>
    public static void ShowSprite(UIButton button, string sprite)
    {
        if (button.GetComponent<Image>() is { } picture)
        {
            picture.sprite = AssetBundleLoader.LoadAsset<Sprite>(SceneTable.LessonSentences.sceneSkinKey!, sprite);
        }
    }
}
