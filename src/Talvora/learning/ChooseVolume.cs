/*
 * Lists the volume names of the system stored by ChooseEduSystem, and on a click resolves the name
 * to one volume record. That volume's code goes into the preferences, from which ChooseLesson
 * builds its chart.
 */
using Talvora.Engine.Bundles;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>One text button per volume name of the chosen education system; a click opens that volume's chart.</summary>
public class ChooseVolume : SceneScreen
{
    public const string buttonTemplate = "VolumeButton";

    [Required]
    public UIText titleText = null!;
    [Required]
    public RectTransform volumeListContent = null!;

    public static SceneInfo sceneInfo => SceneTable.ChooseVolume;

    protected override SceneInfo Info => sceneInfo;

    /// <summary>
    /// Names the system for a sample selection, with the same two values a click in ChooseEduSystem
    /// stores.
    /// </summary>
    protected override Selection SampleSelection => new() { EduSystemName = "國中", EduSystemCode = "J" };

    public override void Init()
    {
        titleText.text = Preferences.GetString(Infos.PlayerPrefKey.eduSystemName);
        var template = AssetBundleLoader.LoadAsset<LayoutAsset>(sceneInfo.sceneSkinKey!, buttonTemplate);
        // Volumes that share a name get one button; which of them is meant is settled only on the
        // click.
        foreach (var name in DataProvider.DistinctVolumeNamesByEduSystem(Preferences.GetString(Infos.PlayerPrefKey.eduSystemCode)))
        {
            var copy = LayoutLoader.Instantiate(template, volumeListContent, GameComponents.Registry);
            if (copy.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            {
                label.text = name;
            }

            ButtonEx.SetButtonActionWithObject(copy.GetComponent<UIButton>()!, name, OnVolumeClick);
        }
    }

    public void OnVolumeClick(string volumeName)
    {
        Preferences.SetString(Infos.PlayerPrefKey.volumeName, volumeName);
        // Only a volume of the version in Infos.version qualifies, and the last one wins if
        // several do.
        var volume = DataProvider.FindVolumesByEduSystemAndVolumeName(Preferences.GetString(Infos.PlayerPrefKey.eduSystemCode), volumeName)
            .LastOrDefault(candidate => candidate.version == Infos.version);
        // Without such a volume the click stays on this page, and volumeCode and versionCode keep
        // their earlier values.
        if (volume is null)
        {
            return;
        }

        Preferences.SetString(Infos.PlayerPrefKey.versionCode, Infos.version);
        Preferences.SetString(Infos.PlayerPrefKey.volumeCode, volume.code);
        // Hands over the volume's bundle dependencies along with the scene.
        SceneDispatcher.GoTo(ChooseLesson.sceneInfo, volume.assetBundleDependencies, false);
    }
}
