/*
 * Fills a scrolling list with ranking rows and shows the player's own name, stars and position.
 * Init subscribes to UserManager's events and shows the first tab; ChangeRankMenu runs ShowTab,
 * which fetches or reuses rows, and then Settle, which lays them out and culls them. Each tab has
 * its own reload flag, map and row list, but both share one dataLifeTime, which Update runs down.
 * On a tab switch CleanRankMenu has to come before ChangeRankMenu, because it reads the reload
 * flags that ShowTab clears. A fetch blocks the frame until UserManager has its answer or times
 * out.
 */
using System.Collections;
using System.Globalization;
using Talvora;
using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.Time;
using Talvora.Engine.UI;
using Talvora.UI;

/// <summary>
/// The ranking: the player's stars and position, and the top 200 of the user-info service, best first. The
/// lists count as fresh for a while; a stale one is fetched again when its tab is shown next.
/// </summary>
public class Rank : SceneScreen
{
    public const string ALL = "ALL";
    public const string FRIENDS = "FRIENDS";
    public const string skinKey = "rank_skin";
    /// <summary>The name shown for a pupil who has not linked a Facebook account, the player included.</summary>
    public const string AnonymousName = "Zuvo";
    public const int FRIENDS_ROWS = 200;

    public const float defaultLifeTime = 300.0f;

    [Required]
    public Text no = null!;
    [Required]
    public Image picture = null!;
    [Required]
    public Text userName = null!;
    [Required]
    public Text stars = null!;
    [Required]
    public GameObject info = null!;
    [Required]
    public UIButton allButton = null!;
    [Required]
    public Sprite allNormalImage = null!;
    [Required]
    public Sprite allDisableImage = null!;
    [Required]
    public UIButton friendsButton = null!;
    [Required]
    public Sprite friendsNormalImage = null!;
    [Required]
    public Sprite friendsDisableImage = null!;
    [Required]
    public Sprite no1Image = null!;
    [Required]
    public Sprite no2Image = null!;
    [Required]
    public Sprite no3Image = null!;
    /// <summary>
    /// Used from the fourth row on: position 5 gives 5 % 2 == 1 and takes oddImage, position 4
    /// takes evenImage.
    /// </summary>
    [Required]
    public Sprite oddImage = null!;
    [Required]
    public Sprite evenImage = null!;

    public string selected = "";
    /// <summary>
    /// Time left before both lists go stale; ShowTab sets it back to the full value on every call,
    /// also when it only reuses rows.
    /// </summary>
    public float dataLifeTime = defaultLifeTime;
    /// <summary>
    /// True makes the next showing of the top 200 fetch and build rows; false means the rows in
    /// _allRows are current and are shown again.
    /// </summary>
    public bool reload200 = true;
    public bool reloadFriend = true;
    public Dictionary<string, RankItemInfo> rank200ItemMap = new(StringComparer.Ordinal);
    public Dictionary<string, RankItemInfo> rankFriendItemMap = new(StringComparer.Ordinal);
    public Dictionary<string, Sprite> pictureMap = new(StringComparer.Ordinal);

    // Every row built, also those that share a uid with an earlier row (the maps hold one per uid).
    private readonly List<GameObject> _allRows = [];
    private readonly List<GameObject> _friendRows = [];
    private RectTransform? _content;
    /// <summary>
    /// Scroll position at the last Cull, null until the first; Update compares against it so that a
    /// still list costs no walk over the rows.
    /// </summary>
    private float? _settledAt;
    private GameObject? _rowTemplate;

    public static SceneInfo sceneInfo => SceneTable.Rank;

    public RectTransform content => _content ??= ScreenStart.Element(this, "Content");

    protected override SceneInfo Info => sceneInfo;

    public override IEnumerator DevPreInit()
    {
        yield return ScreenStart.DevelopmentBundles();
        yield return DevelopmentStart();
    }

    protected override void Update()
    {
        if (_settledAt is { } at && content.anchoredPosition.Y != at)
        {
            Cull();
        }

        if (!reload200)
        {
            Age();
        }

        if (!reloadFriend)
        {
            Age();
        }
    }

    protected override void OnScreenDestroyed() => Destroy(_rowTemplate);

    public override void Init()
    {
        // UpdateUserInfoTask has no yield of its own, so it recounts the stars into the profile
        // during this call. GetUserRank, reached through ChangeRankMenu below, sends that count to
        // the service.
        UserManager.Singleton.UpdateUserInfoToServer("sync");
        // Both events are static and can outlive this screen, so Listen is given the way to
        // unsubscribe along with the way to subscribe.
        Listen(h => UserManager.OnProfileInfoRecevive += h, h => UserManager.OnProfileInfoRecevive -= h, UserManager_OnProfileInfoRecevive);
        Listen<string, Sprite>(h => UserManager.OnPictureRecevive += h, h => UserManager.OnPictureRecevive -= h, UserManager_OnPictureRecevive);
        info.SetActive(true);
        SetText(userName, AnonymousName);
        // Has to precede ChangeRankMenu: ShowTab takes a remaining "-" as the sign that the player
        // was not found in the list.
        SetText(no, "-");
        ChangeRankMenu(ALL);
        SetText(stars, UserManager.Singleton.GetTotalStar().ToString(CultureInfo.InvariantCulture));
        ButtonEx.SetButtonAction(allButton, () =>
        {
            if (selected != ALL)
            {
                CleanRankMenu();
                ChangeRankMenu(ALL);
            }
        });
        ButtonEx.SetButtonAction(friendsButton, () => EventManager.ShowPopup(skinKey, ProfilePopupBox.templateName, "Canvas", 0, 0, 0));
    }

    public void ChangeRankMenu(string selectcode)
    {
        ShowTab(selectcode);
        Settle();
    }

    /// <summary>The rows of the tab shown, in order; those scrolled far out of view are inactive.</summary>
    public IReadOnlyList<GameObject> shownRows => selected == FRIENDS ? _friendRows : _allRows;

    private void ShowTab(string selectcode)
    {
        var friendsShown = selectcode == FRIENDS;
        ButtonSprites.Set(allButton, friendsShown ? allDisableImage : allNormalImage);
        ButtonSprites.Set(friendsButton, friendsShown ? friendsNormalImage : friendsDisableImage);
        selected = selectcode;
        dataLifeTime = defaultLifeTime;
        _rowTemplate ??= ScreenStart.Template(skinKey, "RankItem");
        var player = UserManager.Singleton.GetProfileInfo();

        if (friendsShown)
        {
            if (reloadFriend)
            {
                // Cleared before the fetch, so an empty or failed answer is not asked for again
                // until Age sets the flag; reload200 works the same way.
                reloadFriend = false;
                var list = UserManager.Singleton.GetFriendsRank();
                if (list.Count == 0)
                {
                    return;
                }

                var sorted = list.OrderByDescending(entry => entry.achievement).Take(FRIENDS_ROWS).ToList();
                for (var n = 1; n <= sorted.Count; n++)
                {
                    var row = BuildRow(sorted[n - 1], n, rankFriendItemMap, _friendRows, top200: false, player);
                    if (sorted[n - 1].uid == player.uid)
                    {
                        SetText(no, row.no.ToString(CultureInfo.InvariantCulture));
                    }
                }

                return;
            }

            ShowAgain(rankFriendItemMap, _friendRows, item => item.uid == player.uid);
            return;
        }

        if (reload200)
        {
            reload200 = false;
            var list = UserManager.Singleton.GetRankTop200();
            if (list.Count > 0)
            {
                // OrderByDescending is stable: equal stars keep the service's order.
                var sorted = list.OrderByDescending(entry => entry.achievement).ToList();
                for (var n = 1; n <= sorted.Count; n++)
                {
                    var row = BuildRow(sorted[n - 1], n, rank200ItemMap, _allRows, top200: true, player);
                    // A top-200 entry carries a list of ids, so the player is looked for in that
                    // list and not by the entry's uid.
                    if (sorted[n - 1].ids.Contains(player.uid))
                    {
                        SetText(no, row.no.ToString(CultureInfo.InvariantCulture));
                    }
                }
            }
        }
        else
        {
            ShowAgain(rank200ItemMap, _allRows, item => item.ids.Contains(player.uid));
        }

        // Reached for the top 200 only, as both friends branches return earlier. A "-" left here
        // means that no entry matched, so the service is asked for the rank in another blocking
        // call. It may answer "-" too, and then the next showing of this tab can ask again.
        if (no.text == "-")
        {
            no.text = UserManager.Singleton.GetUserRank();
        }
    }

    public void CleanRankMenu()
    {
        // A stale list loses its rows and map; a fresh one only hides its rows for ShowAgain. Rows
        // of both tabs sit under content, so both lists are dealt with whichever tab comes next.
        Clean(reload200, rank200ItemMap, _allRows);
        Clean(reloadFriend, rankFriendItemMap, _friendRows);
    }

    /// <summary>The background of the row at position <paramref name="n"/> (from 1).</summary>
    public Sprite? RowBackground(int n) => n switch
    {
        1 => no1Image,
        2 => no2Image,
        3 => no3Image,
        _ => n % 2 == 1 ? oddImage : evenImage,
    };

    public void UserManager_OnProfileInfoRecevive()
    {
        if (UserManager.profile is { } player)
        {
            SetText(userName, player.name);
        }
    }

    /// <summary>
    /// A picture may arrive before or after its row is built: pictureMap keeps it for BuildRow and
    /// ShowAgain, and a row that already stands in either map gets it at once.
    /// </summary>
    public void UserManager_OnPictureRecevive(string uid, Sprite sprite)
    {
        pictureMap.TryAdd(uid, sprite);
        foreach (var map in new[] { rank200ItemMap, rankFriendItemMap })
        {
            if (map.TryGetValue(uid, out var row) && row.mainObj is { isDestroyed: false } element)
            {
                SetRowPicture(element, sprite);
            }
        }

        if (uid == UserManager.Singleton.GetProfileInfo().uid)
        {
            picture.sprite = sprite;
        }
    }

    /// <summary>
    /// One clock serves both lists, so they go stale together. Nothing is fetched here: the rows on
    /// screen stay until CleanRankMenu and ChangeRankMenu run.
    /// </summary>
    private void Age()
    {
        dataLifeTime -= GameTime.deltaTime;
        if (dataLifeTime <= 0)
        {
            dataLifeTime = defaultLifeTime;
            reload200 = true;
            reloadFriend = true;
        }
    }

    private RankItemInfo BuildRow(UserManager.ProfileInfo entry, int n, Dictionary<string, RankItemInfo> map, List<GameObject> rows, bool top200, UserManager.ProfileInfo player)
    {
        var copy = Instantiate(_rowTemplate!, content);
        rows.Add(copy);
        if (copy.GetComponent<Image>() is { } background && RowBackground(n) is { } sprite)
        {
            background.sprite = sprite;
        }

        // ProfileOf copies interlockingFacebook for the top 200 only. Friends' entries keep the
        // default false, so testing it for them would make every friend anonymous.
        var anonymous = string.IsNullOrEmpty(entry.fbid) || (top200 && !entry.interlockingFacebook);
        var name = anonymous ? AnonymousName : entry.name;
        if (!anonymous)
        {
            if (pictureMap.TryGetValue(entry.uid, out var received))
            {
                entry.picture = received;
            }

            var shown = entry.picture ?? (entry.uid == player.uid ? player.picture : null);
            if (shown is not null)
            {
                SetRowPicture(copy, shown);
            }
        }

        SetText(copy.transform.Find("No")?.GetComponent<Text>(), n.ToString(CultureInfo.InvariantCulture));
        SetText(copy.transform.Find("Name/NameText")?.GetComponent<Text>(), name);
        SetText(copy.transform.Find("Score")?.GetComponent<Text>(), entry.achievement.ToString(CultureInfo.InvariantCulture));
        RectTransformAdjuster.PreserveAspectFitWidth(copy.transform, content.rect.width);
        var item = new RankItemInfo
        {
            uid = entry.uid,
            fbid = entry.fbid,
            mainObj = copy,
            no = n,
            name = name,
            stars = entry.achievement,
            ids = top200 ? [.. entry.ids] : [],
        };
        // A repeated uid keeps its first item in the map, but the new row is already in rows, so
        // it is still laid out, hidden and destroyed with the others.
        map.TryAdd(entry.uid, item);
        return item;
    }

    /// <summary>
    /// Brings back rows that Clean hid, without a fetch. The position label is written again
    /// because the other tab may have put its own number there; isPlayer is passed in because
    /// friends' items have no ids to search.
    /// </summary>
    private void ShowAgain(Dictionary<string, RankItemInfo> map, List<GameObject> rows, Func<RankItemInfo, bool> isPlayer)
    {
        foreach (var row in rows)
        {
            row.SetActive(true);
        }

        foreach (var item in map.Values)
        {
            if (isPlayer(item))
            {
                SetText(no, item.no.ToString(CultureInfo.InvariantCulture));
            }

            if (item.mainObj is not null && pictureMap.TryGetValue(item.uid, out var sprite))
            {
                SetRowPicture(item.mainObj, sprite);
            }
        }
    }

    /// <summary>
    /// Lays the shown rows out once and then keeps the list still: the layout group and the size fitter are
    /// switched off, so a frame neither lays out nor walks rows far outside the list's window.
    /// </summary>
    private void Settle()
    {
        var group = content.GetComponent<LayoutGroup>();
        var fitter = content.GetComponent<ContentSizeFitter>();
        foreach (var row in shownRows)
        {
            // Cull and Clean may have left rows inactive; all are switched on so that the rebuild
            // covers the full list.
            row.SetActive(true);
        }

        SetEnabled(group, true);
        SetEnabled(fitter, true);
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        // Off again before Cull, so that switching rows on and off does not move the ones that
        // stay.
        SetEnabled(group, false);
        SetEnabled(fitter, false);
        Cull();
    }

    /// <summary>Rows more than a window's height away from the window are switched off.</summary>
    private void Cull()
    {
        _settledAt = content.anchoredPosition.Y;
        var window = (content.parent ?? content).GetCanvasRect();
        var margin = window.height;
        foreach (var row in shownRows)
        {
            var rect = row.transform.GetCanvasRect();
            // With a window from 0 to 600 the margin is 600: a row whose yMax is -500 stays
            // active, one whose yMax is -700 goes off. The margin lets rows come on before they
            // scroll into view.
            var near = rect.yMax >= window.yMin - margin && rect.yMin <= window.yMax + margin;
            if (row.activeSelf != near)
            {
                row.SetActive(near);
            }
        }
    }

    private static void SetEnabled(Component? behaviour, bool on)
    {
        if (behaviour is not null)
        {
            behaviour.enabled = on;
        }
    }

    private static void Clean(bool reload, Dictionary<string, RankItemInfo> map, List<GameObject> rows)
    {
        foreach (var row in rows)
        {
            if (reload)
            {
                Destroy(row);
            }
            else
            {
                row.SetActive(false);
            }
        }

        if (reload)
        {
            // List and map are emptied together with the rows, since an item left behind would
            // point to a destroyed row.
            rows.Clear();
            map.Clear();
        }
    }

    private static void SetRowPicture(GameObject row, Sprite sprite)
    {
        if (row.transform.Find("Image")?.GetComponent<Image>() is { } image)
        {
            image.sprite = sprite;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.text = value;
        }
    }

    /// <summary>One ranking row.</summary>
    public sealed class RankItemInfo
    {
        public GameObject? mainObj;
        public string uid = "";
        public string fbid = "";
        public int no = 1;
        public string name = "";
        public int stars;
        public List<string> ids = [];
    }
}
