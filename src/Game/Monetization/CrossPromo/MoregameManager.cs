/*
 * Carries the promotion from the remote list to the popup. Awake claims the single Instance and
 * starts WaitRemote, which calls LoadMoregame once remote data is in. LoadMoregame fills
 * _moregameCanUse, starts the icon downloads, picks featureItem and hands over to
 * LoadMoregameFull. When the large picture arrives it is kept in featureImage, and ShowOnHome
 * waits for the home scene before asking for the popup. Update removes that popup as soon as
 * another scene is active.
 */
using System.Collections;
using System.Globalization;
using Game.Core;
using Platform;
using Vexlar.FirebaseService;

namespace Game.Monetization;

/// <summary>
/// Promotes the maker's other games: reads the remote list "moregameInfor", leaves out installed games,
/// downloads their icons, picks a featured game and shows its full-screen picture once per run on the home
/// screen (not in the first run after install).
/// </summary>
public sealed partial class MoregameManager : Component
{
    public const string FirstOpenKey = "FirstOpenMoreGame";

    public const string HomeScene = "Home";

    public static MoregameManager? Instance;

    public static bool IsMoregameLoaded;

    public static Action? OnMoregameLoaded;

    /// <summary>The designers' default list, handed to the remote service as the key's default.</summary>
    public MoregameInfors MoregameInforsDF = new();

    /// <summary>The full-screen popup's template.</summary>
    public GameObject? moreGameFullPrefab;

    /// <summary>A list item's template.</summary>
    public GameObject? moreGameItemPrefab;

    public bool IsAddFeatureGameToRandomList;

    [NonSerialized]
    public MoregameInfors? MoregameInfors;

    [NonSerialized]
    public List<MoregameInfor> _moregameCanUse = [];

    /// <summary>
    /// Keyed by the result of GetPackage, not by the raw link, so lookups must convert the link the
    /// same way.
    /// </summary>
    [NonSerialized]
    public Dictionary<string, Texture> MoregameLoaded = new(StringComparer.Ordinal);

    [NonSerialized]
    public MoregameInfor? featureItem;

    [NonSerialized]
    public Texture? featureImage;

    /// <summary>
    /// LoadMoregameFull clears this, so loading the list again permits another showing.
    /// </summary>
    [NonSerialized]
    public bool FullMoregameShowed;

    [NonSerialized]
    public bool openFirstTime;

    /// <summary>
    /// May still point at a destroyed object; read it through Popup, which turns that case into
    /// null.
    /// </summary>
    [NonSerialized]
    private MoreGameFullManager? popup;

    /// <summary>
    /// Registers a reset that puts the static fields back to their starting values, so no destroyed
    /// manager or old subscriber is carried over.
    /// </summary>
    static MoregameManager() => StaticState.Register(() =>
    {
        Instance = null;
        IsMoregameLoaded = false;
        OnMoregameLoaded = null;
    });

    /// <summary>The web store's prefix from the settings asset.</summary>
    public static string StoreLinkPrefix => VexlarSettings.LoadedStoreLinkPrefix();

    /// <summary>The popup on screen, or null.</summary>
    public MoreGameFullManager? Popup => popup != null && !popup.GameObject.IsDestroyed ? popup : null;

    public static string GetKey() => "moregameInfor";

    /// <summary>
    /// Removes the store prefix to leave the package name; a link without the prefix comes back
    /// unchanged. The empty-prefix check is needed because string.Replace throws when the text to
    /// find is empty.
    /// </summary>
    public static string GetPackage(string link)
    {
        var prefix = StoreLinkPrefix;
        return prefix.Length == 0 ? link : link.Replace(prefix, string.Empty, StringComparison.Ordinal);
    }

    public void InitDefaultMoregame(Dictionary<string, object?> defaults) => defaults[GetKey()] = MoregameInforsDF.ToJson();

    protected override void Awake()
    {
        // The flag is written as soon as it is found to be 0, so later runs read 1 and may show
        // the popup.
        if (Preferences.GetInt(FirstOpenKey) != 0)
        {
            openFirstTime = false;
        }
        else
        {
            Preferences.SetInt(FirstOpenKey, 1);
            openFirstTime = true;
        }

        // A destroyed predecessor may be replaced, but a live one wins. The duplicate removes its
        // own object and returns before subscribing or starting the coroutine, so the list is not
        // loaded twice.
        if (Instance == null || Instance.GameObject.IsDestroyed)
        {
            Instance = this;
            FirebaseRemote.OnSetDefault += InitDefaultMoregame;
        }
        else
        {
            Destroy(GameObject);
            return;
        }

        StartCoroutine(WaitRemote());
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in Awake also gets here; the check keeps it from clearing the live
        // manager's Instance.
        if (Instance == this)
        {
            FirebaseRemote.OnSetDefault -= InitDefaultMoregame;
            Instance = null;
        }
    }

    // The popup belongs to the home screen: it never stays over a level.
    protected override void Update()
    {
        if (Popup is { } shown && SceneManager.GetActiveScene().Name != HomeScene)
        {
            Destroy(shown.GameObject);
            popup = null;
        }
    }

    /// <summary>
    /// Looks once per frame and has no time limit: until the remote data is reported complete,
    /// nothing is loaded.
    /// </summary>
    private IEnumerator WaitRemote()
    {
        while (!FirebaseRemote.IsFirebaseGetDataCompleted)
        {
            yield return null;
        }

        LoadMoregame();
    }

    public void LoadMoregame()
    {
        try
        {
            var text = APIExtention.CorrectString(RemoteConfigService.Of(GameObject.Host).GetValue(GetKey()).StringValue);
            API.TryGetInstance()?.ApiDebug(string.Format(CultureInfo.InvariantCulture, "FirebaseRemote - key {0}\n{1}", GetKey(), text));
            MoregameInfors = MoregameInfors.FromJson(text);
            // Emptied first, so a repeated load does not add the same games again.
            _moregameCanUse.Clear();
            foreach (var entry in MoregameInfors.Moregames)
            {
                // Declared inside the loop so that each icon callback keeps its own package.
                var package = GetPackage(entry.GameLink);
                // Without an API instance the comparison with true fails, and the game counts as
                // not installed.
                if (API.TryGetInstance()?.IsAppInstalled(package) == true)
                {
                    continue;
                }

                _moregameCanUse.Add(entry);
                StartCoroutine(APICallWebController.GetTexture(entry.IconLink, (ok, image) => OnIcon(package, ok, image)));
            }

            // When every listed game is installed, the whole list is used rather than showing
            // nothing; only an empty remote list ends the load here.
            if (_moregameCanUse.Count == 0)
            {
                _moregameCanUse.AddRange(MoregameInfors.Moregames);
            }

            if (_moregameCanUse.Count == 0)
            {
                return;
            }

            // Chosen before the shuffle, so the remote order decides: the first entry marked
            // Feature, else the first with a FullLink, else null, in which case no popup is
            // prepared.
            featureItem = _moregameCanUse.Find(e => e.Feature) ?? _moregameCanUse.Find(e => !string.IsNullOrEmpty(e.FullLink));
            APIExtention.Shuffle(_moregameCanUse);
            IsMoregameLoaded = true;
            LoadMoregameFull();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("MoreGame: " + e.Message);
        }
    }

    public void LoadMoregameFull()
    {
        FullMoregameShowed = false;
        if (featureItem is null || string.IsNullOrEmpty(featureItem.FullLink))
        {
            return;
        }

        var link = featureItem.Portrait ? featureItem.FullPortraitLink : featureItem.FullLink;
        StartCoroutine(APICallWebController.GetTexture(link, (ok, image) =>
        {
            if (!ok)
            {
                Log.Error("Get MoreGame Full is FAIL");
                return;
            }

            if (image is not null)
            {
                // Stored before the coroutine starts, because ShowMoregameFull gives up while
                // featureImage is null.
                featureImage = image;
                StartCoroutine(ShowOnHome());
            }
        }));
    }

    /// <summary>The downloaded icon of that game's package, or null.</summary>
    public Texture? GetTextureWithMoreGameInfor(MoregameInfor infor) =>
        MoregameLoaded.TryGetValue(GetPackage(infor.GameLink), out var icon) ? icon : null;

    private void OnIcon(string package, bool ok, Texture? image)
    {
        if (!ok)
        {
            Log.Error("Get MoreGame icon is FAIL");
        }
        else if (image is null)
        {
            Log.Error("MoreGame icon is NULL");
        }
        else
        {
            // If two entries share a package, the icon that arrives first is kept and the later
            // one is ignored.
            MoregameLoaded.TryAdd(package, image);
        }
    }

    // The full-screen promotion opens on the home screen only.
    private IEnumerator ShowOnHome()
    {
        while (SceneManager.GetActiveScene().Name != HomeScene)
        {
            yield return null;
        }

        // Passing false keeps the first-run and already-shown checks in force.
        ShowMoregameFull(static _ => { }, false);
    }
}
