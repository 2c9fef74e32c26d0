using System.Collections;
using Engine;
using Game.Core;
using Quenlit;
using Vexlar;

namespace Game.Screens;

/// <summary>
/// The level scene's progress bar: the current block of ten levels with its boss icon. It picks the
/// level's music, hides itself on boss levels and fades out a few seconds after the level starts.
/// </summary>
public sealed class LevelProgressNotes : SingletonBehaviour<LevelProgressNotes>
{
    public const float FadeDelay = 4f;

    public List<LevelNote> levelNotes = [];
    public LevelProgressData? data;
    public Image? bossImage;
    public bool canDeative;
    public bool isDeactive;

    private const float FadeSeconds = 0.5f;

    private GameObject? fading;
    private Action? hideFaded;
    private Tweener? fade;

    /// <summary>The block's first level index (0 for levels 1 to 10), as drawn last.</summary>
    public int BlockStart { get; private set; }

    /// <summary>The note of the current level within its block, as drawn last.</summary>
    public int CurrentNote { get; private set; }

    protected override void Start()
    {
        // The fade is made with the level and played when its time comes; it reads the bar's alpha then.
        hideFaded = HideFaded;
        if (Bar?.GetComponent<CanvasGroup>() is { } group)
        {
            fade = group.TweenFade(0f, FadeSeconds).SetAutoKill(false).OnComplete(hideFaded);
            fade.Pause();
        }

        LoadLevelProgress(false);
        if (GameConfig.CurrentLevel > 100)
        {
            ForceDisable();
        }
    }

    /// <summary>Level N sits in the block that starts at ((N - 1) / 10) * 10, as note (N - 1) mod 10.</summary>
    public static (int Block, int Note) Place(int level) => ((level - 1) / 10 * 10, (level - 1) % 10);

    public void LoadLevelProgress(bool isEnd)
    {
        ActiveChild(true);
        var level = GameConfig.CurrentLevel;
        var (block, note) = Place(Math.Max(1, level));
        BlockStart = block;
        CurrentNote = note;
        var levels = data?.levels ?? [];
        if (bossImage != null && Record(levels, block + 9) is { iconLevel: { } icon })
        {
            bossImage.sprite = icon;
        }

        if (Record(levels, level - 1) is { } record && record.isBoss())
        {
            AudioManager.TryGetInstance()?.PlayMusic("BGBoss");
            Bar?.SetActive(false);
            GamePlayCanvasController.TryGetInstance()?.ActiveLevelInfo(false);
            GamePlayCanvasController.TryGetInstance()?.HideCoinBar();
        }
        else
        {
            AudioManager.TryGetInstance()?.PlayMusic("BG");
        }

        for (var i = 0; i < levelNotes.Count; i++)
        {
            var n = levelNotes[i];
            if (n == null)
            {
                continue;
            }

            var state = i < note ? LevelNote.Done : i == note ? LevelNote.Current : LevelNote.Ahead;
            if (state == LevelNote.Current)
            {
                n.Transform.TweenScale(1.2f, 0.5f).SetLoops(10, LoopType.Yoyo);
            }

            if (Record(levels, block + i) is { } r)
            {
                n.UpdateImage(r.levelType, state);
            }
        }

        StartCoroutine(FadeLater());
    }

    public void ActiveChild(bool active)
    {
        if (active)
        {
            Bar?.SetActive(true);
            return;
        }

        if (!canDeative || Bar is not { } bar)
        {
            return;
        }

        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        fading = bar;
        if (bar.GetComponent<CanvasGroup>() is { } group)
        {
            if (!fade.PlayAgainTo(0f, FadeSeconds))
            {
                group.TweenFade(0f, FadeSeconds).OnComplete(hideFaded ??= HideFaded);
            }
        }
        else
        {
            HideFaded();
        }
    }

    public void SetCanDeactive() => canDeative = true;

    private void HideFaded()
    {
        isDeactive = true;
        fading?.SetActive(false);
    }

    public void ForceDisable() => Bar?.SetActive(false);

    private GameObject? Bar => Transform.Children.Count > 0 ? Transform.Children[0].GameObject : null;

    private static LevelProgress? Record(List<LevelProgress> levels, int index) =>
        index >= 0 && index < levels.Count ? levels[index] : null;

    private IEnumerator FadeLater()
    {
        yield return new WaitForSeconds(FadeDelay);
        ActiveChild(false);
    }
}
