/*
 * Draws one level's cell from its number, its kind and the player's progress, and starts that
 * level on a click. Init and Click share the Reachable test, so a cell past the player's progress
 * looks gray and also ignores clicks.
 */
using System.Globalization;
using Game.Core;

namespace Game.Screens;

/// <summary>One level's cell on the level select: green up to the first level not yet won, gray past it.</summary>
public sealed class ItemSelectLevelController : Component
{
    public int level;
    public LevelType levelType;
    public GameObject? bossAvatarParent;
    public GameObject? bGParent;
    public GameObject? iconLock;
    public Image? frameAvatarImage;
    public Text? levelText;
    public Sprite? frameGraySprite;
    public Sprite? frameGreenSprite;
    public Image? bossAvatarImage;

    /// <summary>
    /// OnEnable runs before Start the first time, so drawing waits for Start; later enables redraw
    /// the cell with the newest progress.
    /// </summary>
    private bool started;

    protected override void Start()
    {
        started = true;
        Init();
    }

    protected override void OnEnable()
    {
        if (started)
        {
            Init();
        }
    }

    /// <summary>
    /// With LevelUnlocked at 5, levels up to 6 are within reach.
    /// </summary>
    private bool Reachable => level <= GameConfig.LevelUnlocked + 1;

    public void Init()
    {
        if (levelText != null)
        {
            levelText.text = level.ToString(CultureInfo.InvariantCulture);
            levelText.GameObject.SetActive(true);
        }

        iconLock?.SetActive(false);
        if (!Reachable)
        {
            // A bonus level out of reach keeps its number; the lock replaces it only once the
            // level is reached.
            SetFrame(frameGraySprite);
        }
        else if (levelType == LevelType.Bonus)
        {
            SetFrame(frameGraySprite);
            levelText?.GameObject.SetActive(false);
            iconLock?.SetActive(true);
        }
        else
        {
            SetFrame(frameGreenSprite);
        }

        // Rescue has no case, so its cell leaves both objects as they were.
        switch (levelType)
        {
            case LevelType.Coin or LevelType.Bonus:
                bGParent?.SetActive(true);
                bossAvatarParent?.SetActive(false);
                break;
            case LevelType.Boss:
                bGParent?.SetActive(false);
                bossAvatarParent?.SetActive(true);
                break;
        }
    }

    public void Click()
    {
        if (!Reachable || levelType == LevelType.Bonus)
        {
            return;
        }

        GameConfig.CurrentLevel = level;
        // Only levels already won set the flag; the next new level, 6 when 5 are won, starts
        // without it.
        if (level <= GameConfig.LevelUnlocked)
        {
            MainMenuManager.isChooseLevelSelected = true;
        }

        MainMenuManager.TryGetInstance()?.PlayGame(false);
    }

    private void SetFrame(Sprite? sprite)
    {
        if (frameAvatarImage != null && sprite != null)
        {
            frameAvatarImage.sprite = sprite;
        }
    }
}
