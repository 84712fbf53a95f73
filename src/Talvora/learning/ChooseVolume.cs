using System.Collections;
using Talvora.Engine.Bundles;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>One text button per volume name of the chosen education system; a click opens that volume's chart.</summary>
public class ChooseVolume : Component
{
    public const string buttonTemplate = "VolumeButton";

    public UIText? titleText;
    public RectTransform? volumeListContent;

    public static SceneInfo sceneInfo => SceneTable.ChooseVolume;

    protected override void Start()
    {
        if (Infos.IsDevMode())
        {
            StartCoroutine(DevPreInit());
        }
        else
        {
            Init();
        }
    }

    public IEnumerator DevPreInit()
    {
        yield return LearningDevelopment.Prepare(sceneInfo, () =>
        {
            Preferences.SetString(Infos.PlayerPrefKey.eduSystemName, "國中");
            Preferences.SetString(Infos.PlayerPrefKey.eduSystemCode, "J");
        });
        Init();
    }

    public void Init()
    {
        if (titleText is not null)
        {
            titleText.text = Preferences.GetString(Infos.PlayerPrefKey.eduSystemName);
        }

        var content = volumeListContent ?? throw new InvalidOperationException("ChooseVolume has no volumeListContent.");
        var template = AssetBundleLoader.LoadAsset<LayoutAsset>(sceneInfo.sceneSkinKey!, buttonTemplate);
        foreach (var name in DataProvider.DistinctVolumeNamesByEduSystem(Preferences.GetString(Infos.PlayerPrefKey.eduSystemCode)))
        {
            var copy = LayoutLoader.Instantiate(template, content, GameComponents.Registry);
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
        var volume = DataProvider.FindVolumesByEduSystemAndVolumeName(Preferences.GetString(Infos.PlayerPrefKey.eduSystemCode), volumeName)
            .LastOrDefault(candidate => candidate.version == Infos.version);
        if (volume is null)
        {
            return;
        }

        Preferences.SetString(Infos.PlayerPrefKey.versionCode, Infos.version);
        Preferences.SetString(Infos.PlayerPrefKey.volumeCode, volume.code);
        SceneDispatcher.GoTo(ChooseLesson.sceneInfo, volume.assetBundleDependencies, false);
    }
}
