using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;
using Talvora;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Graphics;
using Talvora.Engine.Json;
using Talvora.Engine.Net;
using Talvora.Engine.Routines;
using Talvora.Engine.Scenes;

/// <summary>
/// The account layer: one object kept across scene changes that holds the player's profile, announces the
/// device to the user-info service, uploads progress and fetches the rankings. Uploads are routines that
/// wait over frames; the three ranking calls block their caller for at most ten seconds.
/// </summary>
public sealed partial class UserManager : Component
{
    private const string JsonContentType = "application/json; charset=utf-8";
    private const string RankContentType = "application/json; charset=UTF-8";
    private const string RankErrorText = "get user info by facebook id Error";
    private const int LoggedAnswerLimit = 1000;

    /// <summary>The request header that carries the device secret on every write.</summary>
    public const string SecretHeader = "X-Talvora-Secret";

    /// <summary>The request header that names the device, by which the service keeps its rate limit.</summary>
    public const string DeviceHeader = "X-Talvora-Device";

    /// <summary>Waits before the retries of a refused or failed upload when the service names none; then it is given up.</summary>
    public static readonly float[] RetryDelays = [2, 4, 8, 16];

    /// <summary>Longest wait a Retry-After may ask for; a longer one is cut to this.</summary>
    public const float MaxRetryAfter = 60;

    // The newest request of each kind (an endpoint, and for volume uploads the volume) not sent yet; one of a
    // kind is in flight at a time, so a retry never overtakes a later state and an older state never lands last.
    private readonly Dictionary<string, Func<HttpTransfer>> _waiting = new(StringComparer.Ordinal);
    private readonly HashSet<string> _sending = new(StringComparer.Ordinal);

    /// <summary>How long a ranking call waits for its answer: 100,000,000 ticks of 100 ns.</summary>
    public static readonly TimeSpan RANK_TIMEOUT = TimeSpan.FromTicks(100_000_000);

    // Asked for each time, so that a log factory the host sets later is honoured.
    private static ILogger Log => EngineLog.For(nameof(UserManager));

    /// <summary>The base URL of the service, chosen when the manager comes to life.</summary>
    public string domian = "";

    public static UserManager? instance { get; private set; }

    /// <summary>The player's profile; made with the stored user id when the manager comes to life.</summary>
    public static ProfileInfo? profile { get; private set; }

    /// <summary>A profile received from outside (a sign-in), applied by <see cref="OverrideData"/>.</summary>
    public static ProfileInfo? tmpFBProfle { get; set; }

    /// <summary>Filled by the last <see cref="GetRankTop200"/>; each call empties and refills it.</summary>
    public static List<ProfileInfo> rank200 { get; } = [];

    /// <summary>Filled by the last <see cref="GetFriendsRank"/>; each call empties and refills it.</summary>
    public static List<ProfileInfo> friends { get; } = [];

    public static event Action? OnProfileInfoRecevive;

    public static event Action<string, Sprite>? OnPictureRecevive;

    /// <summary>The one manager, made on first use on an element named "UserManager" that survives scene changes.</summary>
    public static UserManager Singleton
    {
        get
        {
            if (instance is { isDestroyed: false, isDestroyRequested: false } live)
            {
                return live;
            }

            var made = new GameObject(nameof(UserManager)).AddComponent<UserManager>();
            return instance ?? made;
        }
    }

    /// <summary>Makes sure the manager exists; start-up calls it once the catalogue is ready.</summary>
    public static void StartListening() => _ = Singleton;

    public ProfileInfo GetProfileInfo() => profile ??= new ProfileInfo { uid = DataStorage.LastUser.id };

    /// <summary>One star per completed game over every volume of the catalogue.</summary>
    public int GetTotalStar()
    {
        var stars = 0;
        foreach (var volume in VolumesInOrder())
        {
            if (DataStorage.TryGameVolume(volume.code, out var record))
            {
                stars += CountStars(record);
            }
        }

        return stars;
    }

    /// <summary>Rebuilds the progress part of the profile from the local store, each volume once.</summary>
    public ProfileInfo RefreshUserProfile()
    {
        var player = GetProfileInfo();
        player.allGameVolume.Clear();
        var stars = 0;
        foreach (var volume in VolumesInOrder())
        {
            // A damaged record is not sent: the service keeps what it has for that volume.
            if (!DataStorage.TryGameVolume(volume.code, out var record))
            {
                continue;
            }

            player.allGameVolume.Add(record);
            stars += CountStars(record);
        }

        player.uid = DataStorage.LastUser.id;
        player.achievement = stars;
        return player;
    }

    public void CheckUserInfo() => StartCoroutine(CheckUserInfoTask());

    public void UpdateUserInfoToServer(string action) => StartCoroutine(UpdateUserInfoTask(action));

    public void UpdateUserGameVolumeToServer(GameVolume gv)
    {
        ArgumentNullException.ThrowIfNull(gv);
        StartCoroutine(UpdateUserGameVolumeTask(gv));
    }

    /// <summary>The player's rank as the service states it, or "-" (offline, not linked, failed, timed out).</summary>
    public string GetUserRank()
    {
        var player = GetProfileInfo();
        if (!Reachability.IsReachable || string.IsNullOrEmpty(player.fbid))
        {
            return "-";
        }

        using var transfer = HttpTransfer.Get(domian + "rank?achievement=" + player.achievement.ToString(CultureInfo.InvariantCulture));
        transfer.SetRequestHeader("Content-Type", RankContentType);
        if (!WaitForAnswer(transfer.Send(), secret: null))
        {
            return "-";
        }

        var text = ConvertUnicodeToUTF8(transfer.Text);
        return text.Length == 0 ? "-" : text;
    }

    /// <summary>The top-200 ranking in the order sent; empty offline or on any failure.</summary>
    public List<ProfileInfo> GetRankTop200()
    {
        rank200.Clear();
        if (!Reachability.IsReachable)
        {
            return rank200;
        }

        using var transfer = HttpTransfer.Get(domian + "rank-top-200");
        transfer.SetRequestHeader("Content-Type", RankContentType);
        if (!WaitForAnswer(transfer.Send(), secret: null))
        {
            return rank200;
        }

        rank200.AddRange(ReadRanks(transfer.Text).Select(rank => ProfileOf(rank, withLink: true)));

        return rank200;
    }

    /// <summary>The ranking among the player's Facebook friends in the order sent; empty on any failure.</summary>
    public List<ProfileInfo> GetFriendsRank()
    {
        friends.Clear();
        var player = GetProfileInfo();
        var keyText = EncryptionHelper.getKeyAndIVCombined();
        var url = domian + "friends-rank?id=" + keyText + "&data=" + EncryptionHelper.EncryptAes("fbid=" + player.fbid);
        var body = new FriendsRequest { friends = [.. player.friends.Select(EncryptToBase64)] };

        using var transfer = HttpTransfer.Post(url, ContentJson.ToJson(body), JsonContentType);
        if (!WaitForAnswer(transfer.Send(), keyText))
        {
            return friends;
        }

        friends.AddRange(ReadRanks(transfer.Text).Select(rank => ProfileOf(rank, withLink: false)));

        return friends;
    }

    /// <summary>Fetches a profile picture; raises <see cref="OnPictureRecevive"/> when it came.</summary>
    public IEnumerator DownloadImage(string uid, Picture image)
    {
        ArgumentNullException.ThrowIfNull(uid);
        ArgumentNullException.ThrowIfNull(image);
        using var transfer = HttpTransfer.GetImage(image.url).Send();
        yield return transfer;
        if (transfer.Result != TransferResult.Success)
        {
            Log.LogError("DownloadImage Error {Error}", transfer.Error);
            yield break;
        }

        var picture = new Sprite(uid, transfer.Data, image.width, image.height);
        var player = GetProfileInfo();
        if (uid == player.uid)
        {
            player.picture = picture;
        }

        OnPictureRecevive?.Invoke(uid, picture);
    }

    /// <summary>Replaces every \uXXXX escape by the UTF-16 code unit it names; the rest stays.</summary>
    public static string ConvertUnicodeToUTF8(string source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return UnicodeEscape().Replace(source, match => ((char)int.Parse(match.Groups[1].ValueSpan, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture)).ToString());
    }

    /// <summary>Takes the pending profile's progress as the local one and uploads it.</summary>
    public void OverrideData()
    {
        if (tmpFBProfle is not { } pending)
        {
            Log.LogWarning("OverrideData without a pending profile: nothing replaced");
            return;
        }

        var player = GetProfileInfo();
        player.achievement = pending.achievement;
        player.allGameVolume = [.. pending.allGameVolume];
        DataStorage.OverrideAllGameVolume(player.allGameVolume);
        UpdateUserInfoToServer("sync");
    }

    /// <summary>Tells the screens that the profile's identity part changed; the sign-in flow calls it.</summary>
    public static void RaiseProfileInfoRecevive() => OnProfileInfoRecevive?.Invoke();

    /// <summary>Back to the state of a fresh process, for tests; the run's encryption key stays.</summary>
    internal static void ResetForTests()
    {
        instance = null;
        profile = null;
        tmpFBProfle = null;
        rank200.Clear();
        friends.Clear();
        OnProfileInfoRecevive = null;
        OnPictureRecevive = null;
    }

    protected override void Awake()
    {
        if (instance is { isDestroyed: false, isDestroyRequested: false } && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
        domian = UserInfoSettings.baseUrl;
        profile ??= new ProfileInfo { uid = DataStorage.LastUser.id };
        StartCoroutine(CheckUserInfoTask());
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private IEnumerator CheckUserInfoTask()
    {
        var request = new UpdateRequest { uid = DataStorage.LastUser.id };
        var url = domian + "check";
        var json = ContentJson.ToJson(request);
        return Send("check", () => Write(url, json), "CheckUserInfoTask", secret: null);
    }

    /// <summary>
    /// Queues the newest request of its kind and, unless one of that kind is already on its way, sends it,
    /// retrying a refusal (429, 503) or a connection error after the service's Retry-After or the next delay
    /// of <see cref="RetryDelays"/>. A newer state of the same kind replaces a waiting one.
    /// </summary>
    private IEnumerator Send(string kind, Func<HttpTransfer> make, string logName, string? secret)
    {
        _waiting[kind] = make;
        if (!_sending.Add(kind))
        {
            yield break;
        }

        try
        {
            while (_waiting.Remove(kind, out var next))
            {
                for (var attempt = 0; ; attempt++)
                {
                    using var transfer = next().Send();
                    yield return transfer;
                    if (transfer.Result == TransferResult.Success)
                    {
                        Log.LogInformation("done");
                        break;
                    }

                    var error = Redact(transfer.Error, secret);
                    if (!IsWorthRetrying(transfer) || attempt >= RetryDelays.Length)
                    {
                        Log.LogError("{Name} Error {Error}", logName, attempt == 0 ? error : $"{error} (given up after {attempt + 1} tries)");
                        break;
                    }

                    var delay = RetryDelay(transfer, attempt);
                    Log.LogWarning("{Name} Error {Error}; trying again in {Delay} s", logName, error, delay);
                    yield return new WaitForSecondsRealtime(delay);
                    if (_waiting.ContainsKey(kind))
                    {
                        // A newer state is waiting: it goes instead of this one.
                        break;
                    }
                }
            }
        }
        finally
        {
            _sending.Remove(kind);
        }
    }

    // Offline (--offline) no transfer ever goes out, so trying again only fills the log.
    private static bool IsWorthRetrying(HttpTransfer transfer) =>
        transfer.Result == TransferResult.ConnectionError
            ? !HttpTransfer.NetworkDisabled && Uri.TryCreate(transfer.Url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            : transfer.ResponseCode is 429 or 503;

    /// <summary>The service's Retry-After in seconds (bounded), else the schedule's next delay.</summary>
    private static float RetryDelay(HttpTransfer transfer, int attempt)
    {
        if (transfer.GetResponseHeader("Retry-After") is { } text
            && int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var seconds))
        {
            return Math.Clamp(seconds, 1, MaxRetryAfter);
        }

        return RetryDelays[attempt];
    }

    private IEnumerator UpdateUserInfoTask(string action)
    {
        var player = RefreshUserProfile();
        var keyText = EncryptionHelper.getKeyAndIVCombined();
        var request = new UpdateRequest
        {
            action = action ?? "",
            uid = player.uid,
            fbid = "",
            name = string.IsNullOrEmpty(player.name) ? "" : EncryptToBase64(player.name),
            email = string.IsNullOrEmpty(player.email) ? "" : EncryptToBase64(player.email),
            achievement = player.achievement,
            allGameVolume = [.. player.allGameVolume],
            friends = [.. player.friends.Select(EncryptToBase64)],
        };

        var url = domian + "update?id=" + keyText;
        var json = ContentJson.ToJson(request);
        return Send("update", () => Write(url, json), "UpdateUserInfoToServer", keyText);
    }

    private IEnumerator UpdateUserGameVolumeTask(GameVolume gv)
    {
        var player = GetProfileInfo();
        // Written now: the caller goes on changing its copy of the record.
        var request = new UpdateGameVolumeRequest { uid = player.uid, email = player.email, gameVolume = gv };
        var url = domian + "update-game-volume";
        var json = ContentJson.ToJson(request);
        return Send("update-game-volume " + gv.code, () => Write(url, json), "UpdateUserInfoToServer", secret: null);
    }

    /// <summary>A write to the service, carrying the device secret beside the protocol's fields.</summary>
    private static HttpTransfer Write(string url, string json)
    {
        var transfer = HttpTransfer.Put(url, json, JsonContentType);
        transfer.SetRequestHeader(SecretHeader, DataStorage.GetDeviceSecret());
        transfer.SetRequestHeader(DeviceHeader, DataStorage.GetUniqueID());
        return transfer;
    }

    /// <summary>
    /// Blocks on the transfer without spinning until it ends or <see cref="RANK_TIMEOUT"/> has passed since the
    /// send; false (logged) on a timeout or a failed transfer.
    /// </summary>
    private static bool WaitForAnswer(HttpTransfer transfer, string? secret)
    {
        if (!transfer.Wait(RANK_TIMEOUT))
        {
            Log.LogWarning("Timeout");
            transfer.Abort();
            return false;
        }

        if (transfer.Result != TransferResult.Success)
        {
            Log.LogError(RankErrorText + " {Error}", Redact(transfer.Error, secret));
            return false;
        }

        return true;
    }

    /// <summary>The entries of a ranking answer (a JSON array of <see cref="RankInfo"/>); none when it is not one.</summary>
    private static RankInfo[] ReadRanks(string answer)
    {
        var text = ConvertUnicodeToUTF8(answer);
        try
        {
            var ranks = ContentJson.FromJson<Top200>("{\"ranks\":" + text + "}").ranks;
            if (ranks.Any(rank => rank is null))
            {
                throw new ContentJsonException(typeof(Top200), null, null, "$.ranks", "an entry is null");
            }

            return ranks;
        }
        catch (ContentJsonException)
        {
            var shown = answer.Length <= LoggedAnswerLimit ? answer : answer[..LoggedAnswerLimit] + "...";
            Log.LogError(RankErrorText + " {Answer} ({Length} characters, not an array of ranks)", shown, answer.Length);
            return [];
        }
    }

    private static string EncryptToBase64(string value) => Convert.ToBase64String(EncryptionHelper.EncryptStringToBytes_Aes(value));

    /// <summary>An error text may quote the address, and the address may carry the run's key text.</summary>
    private static string Redact(string error, string? secret) =>
        string.IsNullOrEmpty(secret) ? error : error.Replace(secret, "(key)", StringComparison.Ordinal);

    private static IEnumerable<VolumeItem> VolumesInOrder()
    {
        var volumes = DataProvider.VolumeItems();
        foreach (var system in DataProvider.EduSystems())
        {
            foreach (var volume in volumes)
            {
                if (volume.system == system.code)
                {
                    yield return volume;
                }
            }
        }
    }

    /// <summary>A ranking entry as a profile; the top 200 also carry the Facebook link and the ids, the friends' ranking does not.</summary>
    private static ProfileInfo ProfileOf(RankInfo rank, bool withLink)
    {
        var profile = new ProfileInfo { uid = rank.uid, fbid = rank.fbid, name = rank.name, achievement = rank.achievement };
        if (withLink)
        {
            profile.interlockingFacebook = rank.interlockingFacebook;
            profile.ids = [.. rank.ids];
        }

        return profile;
    }

    private static int CountStars(GameVolume record) =>
        record.gameLessons.Sum(lesson => lesson.gameInfos.Count(game => game.completed));

    [GeneratedRegex(@"\\u([0-9a-fA-F]{4})")]
    private static partial Regex UnicodeEscape();
}
