using System.Globalization;
using Engine;
using Game.Core;
using Game.Core.Widgets;
using Vexlar;
using Vexlar.FirebaseService;

namespace Game.Screens;

/// <summary>
/// The head-up display of a level scene: level label, key / heart / magnet fly-ins, the magnet countdown,
/// the coin bar, the touch-control layer and the level's buttons. The hero, pickups and the level flow
/// reach it through <see cref="SingletonBehaviour{T}.Instance"/>.
/// </summary>
public sealed partial class GamePlayCanvasController : SingletonBehaviour<GamePlayCanvasController>
{
    public Text? textlv;
    public RectTransform? gamePanel;

    public Button? pauseButton;
    public Button? skipButton;
    public Button? homeButton;
    public Button? replayButton;
    public Button? aboutUsButton;
    public Button? closeAboutUsButton;
    public Button? skipButtonHasSkip;
    public Button? skipButtonGamePanel;
    public Button? replayButtonHasSkip;
    public Button? reviveButtonHasSkip;
    public Button? skipLevelCoinButton;
    public Button? reviveAdsButton;
    public Button? noReviveButton;
    public Button? magnetAdsButtons;
    public Button? heartAdsButton;

    public GameObject? controlUIGameplayObject;
    public GameObject? revivePanelObject;
    public GameObject? aboutUsPanelObject;
    public GameObject? levelInfoObj;

    public RectTransform? keyFireRect;
    public RectTransform? keyFakeBlack;
    public RectTransform? heartRect;
    public RectTransform? magnetRect;

    public Button? musicButton;
    public Button? soundFXButton;
    public Button? vibrateButton;
    public GameObject? musicCheck;
    public GameObject? soundFXCheck;
    public GameObject? vibrateCheck;

    public Text? timeMagnet;
    public List<GameObject> listObjFake = [];
    public float useMagnet;
    public Controlinking? controlinkings;
    public GameObject? attackButton;
    public GameObject? starCollectionObject;

    private bool coinBarHidden;
    public Image? starCollectionGroundImage;

    /// <summary>The gem strip; its behaviour comes with the gem chests.</summary>
    public Component? gemsUI;

    /// <summary>Where the audio-logo ad shows.</summary>
    public RectTransform? _adUnitAnchor;

    private Coroutine? countdown;
    private bool created;

    private readonly Action<object?, object[]?> onHideControls;
    private readonly Action<object?, object[]?> onShowControls;

    public GamePlayCanvasController()
    {
        onHideControls = (_, _) => SetControlLayer(false);
        onShowControls = (_, _) => SetControlLayer(true);
    }

    protected override void Awake()
    {
        if (CheckInstance())
        {
            Create();
        }
    }

    protected override void Start()
    {
        AudioAdsGate();

        // One fly-in of each kind is made with the level, so the first key, heart or magnet in play makes none.
        foreach (var kind in FlyInKinds)
        {
            GetFakeObj(kind);
        }

        MakeLandings();
    }

    protected override void OnDestroy()
    {
        if (!created)
        {
            return;
        }

        EventDispatcher.RemoveListener(EventID.Victory, onHideControls);
        EventDispatcher.RemoveListener(EventID.PlayerDead, onHideControls);
        EventDispatcher.RemoveListener(EventID.RevivePlayer, onShowControls);
    }

    private void Create()
    {
        created = true;
        BindButtons();
        EventDispatcher.RegisterListener(EventID.Victory, onHideControls);
        EventDispatcher.RegisterListener(EventID.PlayerDead, onHideControls);
        EventDispatcher.RegisterListener(EventID.RevivePlayer, onShowControls);

        SetActive(musicCheck, GameConfig.UseMusic);
        SetActive(soundFXCheck, GameConfig.UseSoundFX);
        SetActive(vibrateCheck, GameConfig.UseVibrate);

        ActiveKey(false);
        ActiveMagnet(false);
        SetActive(heartAdsButton, AdsConfig.UseHeartUIGame);
        if (GameConfig.CurrentLevel > 3)
        {
            SetActive(skipButtonGamePanel, SkipConfig.UseSkipGamePanel);
        }
    }

    private static UIAdsConfig AdsConfig => FirebaseRemote.TryGetInstance()?.GetUIAdsConfig() ?? Defaults.Ads;

    private static UISkipConfig SkipConfig => FirebaseRemote.TryGetInstance()?.GetUISkipConfig() ?? Defaults.Skip;

    /// <summary>Writes "Level NN" (two digits at least) for the current level.</summary>
    public void SetLevelText()
    {
        if (textlv != null)
        {
            textlv.text = LevelLabel(GameConfig.CurrentLevel);
        }
    }

    public static string LevelLabel(int level) => "Level " + level.ToString("00", CultureInfo.InvariantCulture);

    public void ShowRevivePanel()
    {
        Quenlit.UIManager.TryGetInstance()?.ShowPage("RevivePage");
        revivePanelObject?.GetComponent<TweenAnimation>()?.Restart();
    }

    public void ResetControl()
    {
        FireController.TryGetInstance()?.SetVelocityZero();
        controlinkings?.ResetAll();
    }

    /// <summary>
    /// Hides or shows the touch controls for a scripted moment (a cinematic, a pick-up walk). While hidden this
    /// way, keyboard and gamepad are held off the hero as well; the hold follows these calls only.
    /// </summary>
    public void SetActiveControlUIGameplay(bool value)
    {
        HoldsHero = !value;
        SetControlLayer(value);
    }

    /// <summary>The hero reads no controls: a scripted moment hid them.</summary>
    public bool HoldsHero { get; private set; }

    public void HideSkipGamePanel()
    {
        SetActive(skipButtonGamePanel, false);
        SetActive(pauseButton, false);
        SetActive(heartAdsButton, false);
        SetActive(magnetAdsButtons, false);
    }

    public void CheckButton() => SetActive(attackButton, GameConfig.UnlockUseSwordSkill);

    /// <summary>Shows the gem strip and returns the slot for the next gem.</summary>
    public Transform? CollectGem()
    {
        if (gemsUI == null)
        {
            return null;
        }

        gemsUI.GameObject.SetActive(true);
        return LevelLinks.CallOn(gemsUI, "GetPosGem", GameConfig.NumberGems) as Transform;
    }

    public void ShowGemAdd() => LevelLinks.CallOn(gemsUI, "ShowGemAdd");

    public void ActiveLevelInfo(bool active) => SetActive(levelInfoObj, active);

    public void ActiveKey(bool active) => SetActive(keyFireRect, active);

    public void SetBackGroundImage()
    {
    }

    public void DoubleRewardBtnClick()
    {
    }

    private void SetControlLayer(bool value) => SetActive(controlUIGameplayObject, value);

    private static void SetActive(GameObject? go, bool value)
    {
        if (go != null)
        {
            go.SetActive(value);
        }
    }

    private static void SetActive(Component? c, bool value)
    {
        if (c != null)
        {
            c.GameObject.SetActive(value);
        }
    }
}
