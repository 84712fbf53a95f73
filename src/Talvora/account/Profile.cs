/*
 * Draws the profile screen, with one row per stored volume of the chosen education system. Init
 * subscribes to the UserManager events, loads the volumes, picks the system, builds the rows
 * through ChangeVolumeMenu and then starts an upload. A click on a system button runs
 * ChangeVolumeMenu again, which removes the old rows, counts each record with Count and turns the
 * counts into percentages with Share. volumeItemMap links the counts to the row objects on screen,
 * and CleanVolumeMenu finds the rows to destroy through it.
 */
using System.Collections;
using System.Globalization;
using Talvora;
using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

/// <summary>
/// The player's profile: name and picture when the account layer has them, the star total, and per volume of
/// one education system the share of lessons whose three games are completed. Opening it uploads the profile.
/// </summary>
public class Profile : SceneScreen
{
    /// <summary>
    /// These codes are compared with the system field of each volume, so they must match the codes
    /// in the volume data.
    /// </summary>
    public const string JUINOR_CODE = "J";
    public const string SENIOR_CODE = "H";
    public const string VOCATIONAL_CODE = "V";
    public const string skinKey = "profile_skin";

    [Required]
    public Text userName = null!;
    [Required]
    public Image picture = null!;
    [Required]
    public Text info = null!;
    [Required]
    public UIButton jButton = null!;
    [Required]
    public UIButton hButton = null!;
    [Required]
    public UIButton vButton = null!;
    [Required]
    public Sprite jNormalImage = null!;
    [Required]
    public Sprite jDisableImage = null!;
    [Required]
    public Sprite hNormalImage = null!;
    [Required]
    public Sprite hDisableImage = null!;
    [Required]
    public Sprite vNormalImage = null!;
    [Required]
    public Sprite vDisableImage = null!;

    /// <summary>
    /// Filled by Init; until then ChangeVolumeMenu has nothing to show.
    /// </summary>
    public VolumeItem[] allVolumes = [];
    public string selectedEdu = "";
    /// <summary>
    /// Keyed by system and volume code joined with a comma, and holding the chosen system's volumes
    /// only.
    /// </summary>
    public Dictionary<string, VolumeItemInfo> volumeItemMap = [];

    private RectTransform? _content;
    /// <summary>
    /// Made at the first ChangeVolumeMenu, copied for each row and kept across system changes, so
    /// this class destroys it with the screen.
    /// </summary>
    private GameObject? _rowTemplate;

    public static SceneInfo sceneInfo => SceneTable.Profile;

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
        // The events belong to the UserManager type and outlive this screen, so Listen is given
        // the way to remove each handler as well as to add it.
        Listen(h => UserManager.OnProfileInfoRecevive += h, h => UserManager.OnProfileInfoRecevive -= h, UserManager_OnProfileInfoRecevive);
        Listen<string, Sprite>(h => UserManager.OnPictureRecevive += h, h => UserManager.OnPictureRecevive -= h, UserManager_OnPictureRecevive);
        var storedEdu = Preferences.GetString(Infos.PlayerPrefKey.eduSystemCode);
        allVolumes = DataProvider.VolumeItems();
        var systems = DataProvider.EduSystems();
        // A stored code that is no longer offered is ignored: "H" stored with systems J then V
        // gives J. With no systems the choice is empty.
        selectedEdu = systems.Any(system => system.code == storedEdu) ? storedEdu : systems.Length > 0 ? systems[0].code : "";
        InitVolumesBuntons();
        // Called directly because selectedEdu already holds this code, and the button handler does
        // nothing for the current system.
        ChangeVolumeMenu(selectedEdu);
        info.text = UserManager.Singleton.GetTotalStar().ToString(CultureInfo.InvariantCulture);

        UserManager.Singleton.UpdateUserInfoToServer("sync");
    }

    public void InitVolumesBuntons()
    {
        Bind(jButton, JUINOR_CODE);
        Bind(hButton, SENIOR_CODE);
        Bind(vButton, VOCATIONAL_CODE);
    }

    public void ChangeVolumeMenu(string selectcode)
    {
        // Must come before the map is cleared: the old rows are reached through its values, and
        // clearing first would leave them on screen.
        CleanVolumeMenu();
        ButtonSprites.ShowChosen(
            selectcode,
            (JUINOR_CODE, jButton, jNormalImage, jDisableImage),
            (SENIOR_CODE, hButton, hNormalImage, hDisableImage),
            (VOCATIONAL_CODE, vButton, vNormalImage, vDisableImage));

        selectedEdu = selectcode;
        volumeItemMap.Clear();
        var shown = new List<(VolumeItem Volume, VolumeItemInfo Info)>();
        foreach (var volume in allVolumes)
        {
            if (volume.system != selectedEdu)
            {
                continue;
            }

            // A volume without a stored record gets no row, rather than a row of zeros.
            if (!DataStorage.TryGameVolume(volume.code, out var record))
            {
                continue;
            }

            var counted = Count(record);
            // If two volumes share a code, the first one wins and is drawn once.
            if (volumeItemMap.TryAdd(selectedEdu + "," + volume.code, counted))
            {
                shown.Add((volume, counted));
            }
        }

        _rowTemplate ??= ScreenStart.Template(skinKey, "ProfileItem");
        // Read once before rows are added, so that they are all fitted to the same width.
        var width = content.rect.width;
        var editions = MyWords.Editions();
        foreach (var (volume, row) in shown)
        {
            var copy = Instantiate(_rowTemplate, content);
            row.mainObj = copy;
            // A child or component missing from the template is skipped here and below, leaving
            // the rest of the row to be filled.
            if (copy.transform.Find("Volume")?.GetComponent<Text>() is { } name)
            {
                name.text = volume.name;
            }

            if (copy.transform.Find("Edition")?.GetComponent<Text>() is { } edition)
            {
                edition.text = editions.GetValueOrDefault(volume.version, "");
            }

            int[] levels = [row.level1, row.level2, row.level3];
            for (var k = 1; k <= 3; k++)
            {
                // Bar and number use the same rounded share: 1 of 8 lessons (0.125) becomes 0.12
                // and "12 %", while 3 of 8 (0.375) becomes 0.38 and "38 %".
                var share = Share(levels[k - 1], row.total);
                var level = copy.transform.Find("LevelAchievement/Level" + k.ToString(CultureInfo.InvariantCulture));
                if (level?.Find("ProcessBg/Process")?.gameObject.GetComponentInChildren<Image>(includeInactive: true) is { } bar)
                {
                    bar.fillAmount = (float)share;
                }

                if (level?.Find("Number")?.GetComponent<Text>() is { } number)
                {
                    // The cast loses nothing, because share is a decimal with two places; in
                    // double, 0.29 * 100 falls just below 29 and would be cut to 28.
                    number.text = ((int)(share * 100)).ToString(CultureInfo.InvariantCulture) + " %";
                }
            }

            RectTransformAdjuster.PreserveAspectFitWidth(copy.transform, width);
        }
    }

    public void CleanVolumeMenu()
    {
        foreach (var row in volumeItemMap.Values)
        {
            if (row.mainObj is not null)
            {
                Destroy(row.mainObj);
                // Cleared so that a second call does not destroy the row again; the counts stay in
                // the map.
                row.mainObj = null;
            }
        }
    }

    /// <summary>A level's share of the lessons, rounded to two decimals with ties to the even digit.</summary>
    public static decimal Share(int completed, int total) =>
        Math.Round((decimal)completed / Math.Max(1, total), 2, MidpointRounding.ToEven);

    /// <summary>Lessons with three games count; boss entries (one game) do not.</summary>
    public static VolumeItemInfo Count(GameVolume record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // Overrides the initial total of 1, which would make two lessons count as three.
        var counted = new VolumeItemInfo { volumeItemCode = record.code, total = 0 };
        foreach (var lesson in record.gameLessons)
        {
            if (lesson.gameInfos.Length != 3)
            {
                continue;
            }

            counted.total++;
            // Position decides the level: the first game is level 1, the second level 2, the third
            // level 3.
            counted.level1 += lesson.gameInfos[0].completed ? 1 : 0;
            counted.level2 += lesson.gameInfos[1].completed ? 1 : 0;
            counted.level3 += lesson.gameInfos[2].completed ? 1 : 0;
        }

        // A record without any three-game lesson reports 0 of 1 and so shows "0 %".
        counted.total = Math.Max(1, counted.total);
        return counted;
    }

    public void UserManager_OnProfileInfoRecevive()
    {
        if (UserManager.profile is { } player)
        {
            userName.text = player.name;
        }

        // Each arrival of profile info starts another upload besides the one in Init, even when
        // profile is null and the name stays as it was.
        UserManager.Singleton.UpdateUserInfoToServer("sync");
    }

    public void UserManager_OnPictureRecevive(string uid, Sprite sprite)
    {
        var player = UserManager.Singleton.GetProfileInfo();
        // The event names the user a picture belongs to; one for any other uid must not replace
        // the player's own.
        if (uid != player.uid)
        {
            return;
        }

        player.picture = sprite;
        picture.sprite = sprite;
    }

    private void Bind(UIButton button, string code)
    {
        // selectedEdu is read at the click, not when the button is bound, so pressing the current
        // system again does not rebuild its rows.
        ButtonEx.SetButtonAction(button, () =>
        {
            if (code != selectedEdu)
            {
                ChangeVolumeMenu(code);
            }
        });
    }

    /// <summary>One volume row and its counts.</summary>
    public sealed class VolumeItemInfo
    {
        /// <summary>
        /// Null until the row is drawn, and again after CleanVolumeMenu.
        /// </summary>
        public GameObject? mainObj;
        public string volumeItemCode = "";
        public int level1;
        public int level2;
        public int level3;
        public int total = 1;
    }
}
