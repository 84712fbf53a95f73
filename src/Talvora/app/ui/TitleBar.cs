using Talvora.Engine.Graphics;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>The bar at the top of a screen: its own text, or the chosen education system and volume.</summary>
public class TitleBar : Component
{
    public Image? backgraund;
    public UIText? text;
    public string content = "";
    public int style;
    public Sprite[] styleImage = [];
    public Color[] styleTextColor = [];

    protected override void Awake()
    {
        // Style 0, or one without its picture, keeps the template's look.
        if (style != 0 && style < styleImage.Length)
        {
            if (backgraund is not null)
            {
                backgraund.sprite = styleImage[style];
            }

            if (text is not null && style < styleTextColor.Length)
            {
                text.color = styleTextColor[style];
            }
        }

        if (text is not null)
        {
            text.text = content.Length > 0
                ? content
                : Preferences.GetString(Infos.PlayerPrefKey.eduSystemName) + " " + Preferences.GetString(Infos.PlayerPrefKey.volumeName);
        }
    }
}
