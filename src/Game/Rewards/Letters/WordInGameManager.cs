using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Rewards.Letters;

/// <summary>
/// The letters of the current word in a level: loads what was collected before, hands the missing
/// letters to the level's pickups, builds the word bar of the HUD and stores the result when the level
/// ends. The flight of a picked letter to its slot is in the Flight file.
/// </summary>
public sealed partial class WordInGameManager : SingletonBehaviour<WordInGameManager>
{
    public const int WordCount = 13;
    public const float SlotStep = 60f;
    public const float SlotWidth = 50f;
    public const float BarHeight = 50f;
    public const float ArtScale = 0.25f;

    /// <summary>Template of one slot of the bar (with a <see cref="LetterSlotController"/>).</summary>
    public GameObject? letterSlotPrefab;

    /// <summary>Template of the letter that flies from a pickup to its slot.</summary>
    public GameObject? letterFakePrefab;

    public RectTransform? wordParentRect;

    public List<AlphabetSprite> alphabetSprite = [];

    [NonSerialized]
    public List<LetterInGameInfo> letterWordInGame = [];

    [NonSerialized]
    public List<LetterInGameInfo> letterCurrentCollected = [];

    [NonSerialized]
    public List<LetterInGameInfo> letterCurrentNotCollected = [];

    [NonSerialized]
    public List<LetterIngameController> listLetterInGameController = [];

    [NonSerialized]
    public List<LetterSlotController> listLetterSlotController = [];

    [NonSerialized]
    public List<GameObject> listObjFake = [];

    // The bar's time up and the check for a whole word, kept so a pickup's restart of them allocates nothing.
    private readonly List<LetterFlight> flights = [];
    private DelayedCall? barTimer;
    private DelayedCall? completeTimer;
    private int shownLetters;

    /// <summary>The word being collected; empty once every word is done.</summary>
    public string CurrentWord { get; private set; } = string.Empty;

    private DelayedCall BarTimer => barTimer ??= new DelayedCall(this, nameof(DisableWordParent), DisableWordParent, ShowBar);

    private DelayedCall CompleteTimer => completeTimer ??= new DelayedCall(this, nameof(CheckCompleteWord), CheckCompleteWord);

    protected override void Awake()
    {
        if (!CheckInstance())
        {
            return;
        }

        LoadWord();
    }

    protected override void Start()
    {
        SetLetterInLevel();
        SetLetterUI();

        // Made with the level: the first pickup then finds its copies and timers there.
        PrepareFlights(shownLetters);
        _ = BarTimer;
        _ = CompleteTimer;
    }

    /// <summary>Reads the current word and the letters stored for it.</summary>
    public void LoadWord()
    {
        letterWordInGame.Clear();
        letterCurrentCollected.Clear();
        letterCurrentNotCollected.Clear();
        var index = GameConfig.CurrentIDWordIngame;
        if (index < 0 || index >= WordCount || index >= GameConfig.ListWordInGame.Length)
        {
            CurrentWord = string.Empty;
            return;
        }

        CurrentWord = GameConfig.ListWordInGame[index];
        letterWordInGame.AddRange(LetterWord.Letters(CurrentWord));
        letterCurrentCollected.AddRange(LetterWord.Parse(GameConfig.CurrentLetterIngameCollected, CurrentWord));
        foreach (var info in letterWordInGame)
        {
            if (!letterCurrentCollected.Exists(info.SameAs))
            {
                letterCurrentNotCollected.Add(info);
            }
        }

        // Room for every letter, so a pickup grows no list.
        letterCurrentCollected.EnsureCapacity(letterWordInGame.Count);
    }

    /// <summary>Gives each pickup of the level one missing letter, in word order; the rest hide.</summary>
    public void SetLetterInLevel()
    {
        listLetterInGameController.Clear();
        listLetterInGameController.AddRange(FindObjectsOfType<LetterIngameController>());
        var show = GameConfig.LevelUnlocked < GameConfig.CurrentLevel && letterWordInGame.Count > 0;
        shownLetters = show ? Math.Min(listLetterInGameController.Count, letterCurrentNotCollected.Count) : 0;
        for (var i = 0; i < listLetterInGameController.Count; i++)
        {
            var pickup = listLetterInGameController[i];
            if (show && i < letterCurrentNotCollected.Count)
            {
                pickup.SetLetter(letterCurrentNotCollected[i]);
            }
            else
            {
                pickup.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Builds the bar's slots again, the collected ones marked.</summary>
    public void SetLetterUI()
    {
        foreach (var slot in listLetterSlotController)
        {
            if (slot != null)
            {
                Destroy(slot.GameObject);
            }
        }

        listLetterSlotController.Clear();
        var n = letterWordInGame.Count;
        if (wordParentRect == null || n == 0)
        {
            return;
        }

        var width = (SlotStep * n) - 10f;
        wordParentRect.sizeDelta = new Vector2(width, BarHeight);
        if (letterSlotPrefab == null)
        {
            return;
        }

        var maxDelay = 0.1f * (n - 1);
        for (var i = 0; i < n; i++)
        {
            var made = Instantiate(letterSlotPrefab, wordParentRect);
            var slot = made.GetComponent<LetterSlotController>();
            if (slot == null)
            {
                Log.ErrorOnce("letter-slot-template", "the letter slot template has no LetterSlotController");
                Destroy(made);
                return;
            }

            var x = wordParentRect.anchoredPosition.X - (width / 2f) + (SlotStep * i) + (SlotWidth / 2f);
            if (made.Transform is RectTransform rt)
            {
                rt.anchoredPosition = new Vector2(x, 0f);
            }

            made.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            slot.SetData(letterWordInGame[i]);
            slot.PrepareAnimations();
            slot.SetCompleteAnimDelay(0.1f * i);
            slot.CheckCollected();
            slot.maxTimeDelayOfAnim = maxDelay;
            listLetterSlotController.Add(slot);
        }
    }

    /// <summary>Counts a picked letter; a position already collected is not counted again.</summary>
    public void CollectLetterInGame(LetterInGameInfo info)
    {
        if (IsIdLetterCollected(info.id, info.letter))
        {
            return;
        }

        letterCurrentCollected.Add(info);
        for (var i = letterCurrentNotCollected.Count - 1; i >= 0; i--)
        {
            if (info.SameAs(letterCurrentNotCollected[i]))
            {
                letterCurrentNotCollected.RemoveAt(i);
            }
        }
    }

    public bool IsIdLetterCollected(int id, char letter)
    {
        foreach (var r in letterCurrentCollected)
        {
            if (r.id == id && r.letter == letter)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every position of the word is collected.</summary>
    public bool IsWordComplete()
    {
        if (letterWordInGame.Count == 0)
        {
            return false;
        }

        foreach (var info in letterWordInGame)
        {
            if (!IsIdLetterCollected(info.id, info.letter))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A won level that goes home: a complete word moves on, else the letters so far are kept.</summary>
    public void CheckWordVictory()
    {
        GameConfig.CurrentLetterIngameCollected = string.Empty;
        if (IsWordComplete())
        {
            GameConfig.CurrentIDWordIngame += 1;
            Game.Screens.MainMenuManager.isWordComplete = true;
            return;
        }

        GameConfig.CurrentLetterIngameCollected = LetterWord.Format(letterCurrentCollected);
    }

    /// <summary>A skipped level keeps its letters; the word completes at the next win that goes home.</summary>
    public void SetWordNotVictoryYet() => GameConfig.CurrentLetterIngameCollected = LetterWord.Format(letterCurrentCollected);

    /// <summary>The table entry of a letter: the first one that matches, or null.</summary>
    public AlphabetSprite? SpriteOf(char letter)
    {
        foreach (var entry in alphabetSprite)
        {
            if (entry.letter == letter)
            {
                return entry;
            }
        }

        return null;
    }
}
