/*
 * Fills the list with one copy of the button template per education system and binds each copy to
 * its record. A click stores the system's name and code in the preferences and moves to
 * ChooseVolume, which reads the name for its title and the code for its volume query. The
 * preferences are the only link between the two screens.
 */
using System.Collections;
using Talvora.Engine.Bundles;
using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;
using Talvora.Engine.Routines;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>One picture button per education system that has content; a click moves on to the volume choice.</summary>
public class ChooseEduSystem : SceneScreen
{
    public const string buttonTemplate = "EduSystemButton";

    public static SceneInfo sceneInfo => SceneTable.ChooseEduSystem;

    protected override SceneInfo Info => sceneInfo;

    protected override bool InitAtEndOfFirstFrame => true;

    public override void Init()
    {
        if (GameObject.Find("BG") is { } background)
        {
            RectTransformAdjuster.PreserveAspectFitOutScreen(background.transform);
        }

        // The list is required, so its absence stops Init with a clear message, while a missing
        // background is just skipped.
        var content = GameObject.Find("EduSystemListContent")?.transform
            ?? throw new InvalidOperationException("The scene has no element EduSystemListContent.");
        var template = AssetBundleLoader.LoadAsset<LayoutAsset>(sceneInfo.sceneSkinKey!, buttonTemplate);
        foreach (var item in DataProvider.EduSystems())
        {
            var copy = LayoutLoader.Instantiate(template, content, GameComponents.Registry);
            copy.transform.SetAsLastSibling();
            if (copy.GetComponent<Image>() is { } picture)
            {
                picture.sprite = AssetBundleLoader.LoadAsset<Sprite>(sceneInfo.sceneSkinKey!, item.background);
            }

            // The pictures leave room for the name; the template may carry texts to show it.
            foreach (var label in copy.GetComponentsInChildren<Text>(includeInactive: true))
            {
                label.text = item.name;
            }

            // The list's width sets the button's size, so the content must have its width by the
            // time Init runs.
            RectTransformAdjuster.PreserveAspectFitWidth(copy.transform, content.rect.width);
            ButtonEx.SetButtonActionWithObject(copy.GetComponent<UIButton>()!, item, OnEduSystemClick);
        }
    }

    public void OnEduSystemClick(EduSystemItem item)
    {
        EventManager.Log("choose:" + item.name + item.code);
        // Both values are written before the move, because ChooseVolume.Init reads them to build
        // its page.
        Preferences.SetString(Infos.PlayerPrefKey.eduSystemName, item.name);
        Preferences.SetString(Infos.PlayerPrefKey.eduSystemCode, item.code);
        SceneDispatcher.GoTo(ChooseVolume.sceneInfo);
    }
}
