using System.Numerics;
using Microsoft.Extensions.Logging;
using Talvora;
using Talvora.Engine.Bundles;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Input;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.UI;

/// <summary>
/// The process-wide popup manager: popups stack over one shared dimming layer and close in reverse
/// order; the back key asks whether to quit; analytics events go out through <see cref="Log"/>.
/// </summary>
public class EventManager : Component
{
    public const string objectName = "EventManager";
    public const string modalTemplate = "Modal";

    private static EventManager? instance;
    private static GameObject? modal;
    private static readonly List<GameObject> popups = [];

    /// <summary>Kept for the popup code that sets it; nothing reads it.</summary>
    public static bool isShowAlert;

    private static ILogger Logger => EngineLog.For(nameof(EventManager));

    public static EventManager Singleton
    {
        get
        {
            if (!AppObjects.IsAliveHere(instance))
            {
                instance = null;
                AppObjects.CreateKept<EventManager>(objectName).transform.localPosition = Vector3.Zero;
            }

            return instance!;
        }
    }

    /// <summary>The shown popups, oldest first (entries of popups destroyed by a scene change stay until closed).</summary>
    public static IReadOnlyList<GameObject> shownPopups => popups;

    /// <summary>The dimming layer now shown, if any.</summary>
    public static GameObject? dimmingLayer => AppObjects.IsAliveHere(modal) ? modal : null;

    /// <summary>Makes sure the manager exists; start-up calls it on the singleton.</summary>
    public void StartListening()
    {
    }

    protected override void Awake()
    {
        if (AppObjects.IsAliveHere(instance) && instance != this)
        {
            Destroy(this);
            return;
        }

        instance = this;
        if (gameObject.transform.parent is null)
        {
            DontDestroyOnLoad(gameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        // The development host (a scene started alone) has no back key; the desktop window does.
        if (Infos.IsEditor() || !GameInput.backKeyDown)
        {
            return;
        }

        if (ExitGamePopupBox.isShown)
        {
            Logger.LogInformation("Back key with the exit question shown: quitting");
            AppExit.Quit();
        }
        else
        {
            ShowPopup(Infos.AssetBundlesKey.basic, ExitGamePopupBox.templateName, "Canvas", Vector3.Zero);
        }
    }

    /// <summary>Places a copy of <paramref name="assetKey"/> on the canvas, over the shared dimming layer, and returns it.</summary>
    public static GameObject ShowPopup(string assetBundlesKey, string assetKey, string canvasName, Vector3 location)
    {
        if (!AppObjects.IsAliveHere(modal))
        {
            // A layer destroyed by a scene change counts as absent.
            modal = Place(Infos.AssetBundlesKey.basic, modalTemplate, canvasName);
            modal.transform.anchoredPosition = Vector2.Zero;
            modal.transform.localPosition = Vector3.Zero;
            RectTransformAdjuster.FillParent(modal.transform);
        }

        var popup = Place(assetBundlesKey, assetKey, canvasName);
        popup.transform.anchoredPosition = new Vector2(location.X, location.Y);
        var position = popup.transform.localPosition;
        popup.transform.localPosition = new Vector3(position.X, position.Y, 0);
        popups.Add(popup);
        return popup;
    }

    public static GameObject ShowPopup(string assetBundlesKey, string assetKey, string canvasName, float x, float y, float z) =>
        ShowPopup(assetBundlesKey, assetKey, canvasName, new Vector3(x, y, z));

    /// <summary>Closes the topmost popup; the dimming layer goes with the last one.</summary>
    public static void ClosePopup()
    {
        if (popups.Count > 0)
        {
            var last = popups[^1];
            popups.RemoveAt(popups.Count - 1);
            Destroy(last);
        }

        if (popups.Count == 0 && modal is not null)
        {
            Destroy(modal);
            modal = null;
        }
    }

    /// <summary>Closes one shown popup wherever it is in the stack; the dimming layer goes with the last one.</summary>
    public static void ClosePopup(GameObject popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        popups.Remove(popup);
        if (AppObjects.IsAliveHere(popup))
        {
            Destroy(popup);
        }

        if (popups.Count == 0 && modal is not null)
        {
            Destroy(modal);
            modal = null;
        }
    }

    /// <summary>Sends one analytics event; a failing service is logged, never passed to the caller.</summary>
    public static void Log(string message)
    {
        try
        {
            Analytics.Service.LogJoinGroup(message);
        }
        catch (Exception exception)
        {
            Logger.LogWarning("Analytics event {Message} not sent: {Error}", message, exception.Message);
        }
    }

    /// <summary>Forgets popups and layer of an earlier engine loop; for hosts that start the game anew in one process.</summary>
    public static void Reset()
    {
        popups.Clear();
        modal = null;
        instance = null;
        isShowAlert = false;
    }

    private static GameObject Place(string assetBundlesKey, string assetKey, string canvasName)
    {
        var template = AssetBundleLoader.LoadAsset<LayoutAsset>(assetBundlesKey, assetKey);
        var canvas = GameObject.Find(canvasName) ?? throw new InvalidOperationException($"No element '{canvasName}' in the open scene to place '{assetKey}' on.");
        var copy = LayoutLoader.Instantiate(template, canvas.transform, GameComponents.Registry);
        copy.transform.localPosition = Vector3.Zero;
        return copy;
    }
}
