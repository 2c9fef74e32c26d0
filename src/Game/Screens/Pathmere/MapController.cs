/*
 * Builds one ordered list of level buttons from the MapMaker's biomes, numbers it from 1 and sets
 * each button's state from the saved progress. ActiveButton is filled indirectly:
 * LevelButton.SetActive writes it through Instance, so Awake must have claimed Instance before
 * Start walks the list. Start then launches ScrollToActive, which turns that button's place into a
 * scroll position. A press ends in OnLevelPress, which stores the number in currentLevel.
 * currentLevel and topPassedLevel are static, so they outlive the component and the next map
 * starts from them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Core;
using Game.Screens.Legacy;

namespace Pathmere;

/// <summary>
/// The level map: numbers its buttons, marks which are open and which are won, scrolls to the active one, and
/// on a press stores the chosen level and opens the ready page.
/// </summary>
public sealed class MapController : Component
{
    /// <summary>The level last chosen on the map.</summary>
    public static int currentLevel = 1;

    /// <summary>The highest level won on the map.</summary>
    public static int topPassedLevel = 30;

    public MapMaker? mapMaker;
    public Canvas? parentCanvas;
    public ScrollRect? sRect;
    public RectTransform? content;
    public bool scrollToActiveButton = true;

    private List<LevelButton> mapLevelButtons = [];

    /// <summary>
    /// The registered callback repeats the values of the static initialisers, so a changed default
    /// or a new static field has to be entered in both places.
    /// </summary>
    static MapController() => StaticState.Register(static () =>
    {
        Instance = null;
        currentLevel = 1;
        topPassedLevel = 30;
    });

    public static MapController? Instance { get; private set; }

    public IReadOnlyList<LevelButton> MapLevelButtons => mapLevelButtons;

    public LevelButton? ActiveButton { get; set; }

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also comes through here; the test keeps it from clearing
        // the surviving controller's Instance.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Start()
    {
        Log.Info("Map controller started");
        mapMaker ??= GetComponent<MapMaker>();
        if (mapMaker == null)
        {
            Log.Error("No <MapMaker> component. Add <MapMaker.>");
            return;
        }

        if (mapMaker.biomes is null)
        {
            Log.Error("No Maps. Add Biomes to MapMaker.");
            return;
        }

        content ??= mapMaker.Transform as RectTransform;
        if (content == null)
        {
            Log.Error("No RectTransform component. Use RectTransform for MapMaker.");
            return;
        }

        ReportGaps(mapMaker.biomes);
        var biomes = mapMaker.biomes.Where(b => b != null).Select(b => b!).ToList();
        // Only the order of the biomes turns; buttons inside a biome keep theirs. With two biomes
        // of ten buttons, a vertical map gives 1 to 10 to the second biome and 11 to 20 to the
        // first.
        if (mapMaker.mapType == MapType.Vertical)
        {
            biomes.Reverse();
        }

        // Empty references take no number, so a gap moves the numbers of all later buttons down by
        // one. SetButtonActive checks its range against this list, so it must be filled before the
        // loop below.
        mapLevelButtons = [.. biomes.SelectMany(b => b.levelButtons).Where(b => b != null).Select(b => b!)];
        // Keeps at least one button open and not yet won: with 20 buttons a value of 30 becomes
        // 19, which leaves button 20 as the next level. An empty map gives 0.
        topPassedLevel = Math.Clamp(topPassedLevel, 0, Math.Max(mapLevelButtons.Count - 1, 0));
        for (var i = 0; i < mapLevelButtons.Count; i++)
        {
            // Declared inside the loop so that each click listener captures its own number;
            // capturing i would give all of them its final value.
            var s = i + 1;
            var b = mapLevelButtons[i];
            b.button?.onClick.AddListener(() => OnLevelPress(s));
            // Two buttons can be active at once, the last chosen and the next to win. Both write
            // ActiveButton, so the higher number, visited later, is the one scrolled to.
            SetButtonActive(s, s == currentLevel || s == topPassedLevel + 1, topPassedLevel >= s);
            if (b.numberText != null)
            {
                b.numberText.text = s.ToString(CultureInfo.InvariantCulture);
            }
        }

        parentCanvas ??= GetComponentInParent<Canvas>();
        sRect ??= GetComponentInParent<ScrollRect>();
        if (scrollToActiveButton)
        {
            StartCoroutine(ScrollToActive());
        }
    }

    /// <summary>Empty biome entries and button references are left out; each is named so the scene can be mended.</summary>
    private void ReportGaps(List<Biome?> biomes)
    {
        for (var i = 0; i < biomes.Count; i++)
        {
            if (biomes[i] is not { } biome)
            {
                Log.Error($"scenes/{GameObject.Scene.Name}.json: MapMaker.biomes[{i}] is empty");
                continue;
            }

            for (var j = 0; j < biome.levelButtons.Count; j++)
            {
                if (biome.levelButtons[j] == null)
                {
                    Log.Error($"scenes/{GameObject.Scene.Name}.json: MapMaker.biomes[{i}].levelButtons[{j}] names no level button");
                }
            }
        }
    }

    public static string GetSceneIndex(int level) => LegacyPrefs.SceneOf(level);

    public void SetButtonActive(int sceneNumber, bool active, bool isPassed)
    {
        if (sceneNumber < 1 || sceneNumber > mapLevelButtons.Count)
        {
            return;
        }

        // Level numbers start at 1 and list positions at 0; the stars are looked up by the level's
        // scene index, not by its number.
        var stars = GameConfig.GetStarLevel(GetSceneIndex(sceneNumber));
        mapLevelButtons[sceneNumber - 1].SetActive(active, stars, isPassed);
    }

    public void SetControlActivity(bool activity)
    {
        // Combines the request with each button's own Interactable, so switching the map back on
        // does not open locked levels.
        foreach (var b in mapLevelButtons)
        {
            if (b.button != null)
            {
                b.button.interactable = activity && b.Interactable;
            }
        }
    }

    public void Update_rem()
    {
        if (content != null && sRect != null)
        {
            Log.Info($"map size {content.sizeDelta}, scroll {sRect.normalizedPosition}");
        }
    }

    /// <summary>
    /// The scroll position that brings a button at p (along the map's axis, from its start) into view on a map of
    /// n biomes and length L; a map of one biome scrolls by p / L.
    /// </summary>
    public static float ScrollPosition(int n, float length, float p)
    {
        if (n <= 0 || length <= 0f)
        {
            return 0f;
        }

        // The divisor is the map's length less one biome. For n = 4, length 4000 and p = 1500, b
        // is 3000, the offset b / (2 * n) is 375, and the result is 1125 / 3000 = 0.375. With one
        // biome b is 0, hence the separate p / length.
        var b = (n - 1) * length / n;
        var position = b == 0f ? p / length : (p - (b / (2 * n))) / b;
        return Math.Clamp(position, 0f, 1f);
    }

    public void OnLevelPress(int s)
    {
        SoundMasterController.Instance?.SoundPlayClick(0f, null);
        currentLevel = s;
        Log.Info("load scene : " + s.ToString(CultureInfo.InvariantCulture));
        LegacyPrefs.Choose(s);
        LegacyPrefs.Show("ReadyPage");
    }

    private IEnumerator ScrollToActive()
    {
        yield return new WaitForSeconds(0.1f);
        if (sRect == null)
        {
            Log.Info("no scrolling rect");
            yield break;
        }

        if (ActiveButton == null || content == null || mapMaker == null)
        {
            yield break;
        }

        var horizontal = mapMaker.mapType == MapType.Horizontal;
        var local = content.WorldToLocal(new Vector2(ActiveButton.Transform.Position.X, ActiveButton.Transform.Position.Y));
        var r = content.rect;
        var length = horizontal ? r.Width : r.Height;
        // Subtracting the rect's own start turns a local coordinate into a distance from the map's
        // edge: with r.X at -500, a button at 200 lies 700 along.
        var p = horizontal ? local.X - r.X : local.Y - r.Y;
        var n = mapMaker.biomes?.Count(b => b != null) ?? 0;
        var position = ScrollPosition(n, length, p);
        if (horizontal)
        {
            sRect.horizontalNormalizedPosition = position;
        }
        else
        {
            sRect.verticalNormalizedPosition = position;
        }
    }
}
