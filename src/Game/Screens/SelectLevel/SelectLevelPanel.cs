using System.Globalization;
using Game.Core;
using Quenlit;

namespace Game.Screens;

/// <summary>The level select page: the cells on pages of ten, opened on the page of the next level to play.</summary>
public sealed class SelectLevelPanel : Component
{
    public const int PerPage = 10;

    public List<ItemSelectLevelController> itemSelectLevel = [];

    /// <summary>The pages' cell grids: their cells, numbered from each grid's first, join <see cref="itemSelectLevel"/> when the page first opens.</summary>
    public List<CellGrid> cellPages = [];
    public Text? levelProgressText;
    public Button? closeButton;
    public Button? arrowPageLeftButton;
    public Button? arrowPageRightButton;
    public PagedScrollView? simple;
    public Animator? animator;

    /// <summary>The level table; when set, each cell takes its level's kind from it, as the level pipeline last wrote it.</summary>
    public LevelProgressData? levelData;

    private bool started;

    protected override void Start()
    {
        started = true;
        foreach (var page in cellPages)
        {
            var cells = page.CellsOf<ItemSelectLevelController>();
            for (var i = 0; i < cells.Count; i++)
            {
                cells[i].level = page.first + i;
            }

            itemSelectLevel.AddRange(cells);
        }

        closeButton?.onClick.AddListener(CloseButtonClick);
        simple?.onPageChanged.AddListener(_ => CheckArrow());
        Init();
    }

    protected override void OnEnable()
    {
        if (started)
        {
            Init();
        }
    }

    public void Init()
    {
        ApplyLevelTypes();
        if (levelProgressText != null)
        {
            levelProgressText.text = GameConfig.LastestLevel.ToString(CultureInfo.InvariantCulture) + "/" + GameConfig.TotalLevel.ToString(CultureInfo.InvariantCulture);
        }

        OpenPage();
        // The pages are as wide as the view only once the canvas has laid it out: jump again after that.
        StartCoroutine(OpenPageNextFrame());
    }

    private void OpenPage()
    {
        simple?.GoToPage(Math.Min(GameConfig.LevelUnlocked / PerPage, (GameConfig.TotalLevel / PerPage) - 1), animate: false);
        CheckArrow();
    }

    private System.Collections.IEnumerator OpenPageNextFrame()
    {
        yield return null;
        OpenPage();
    }

    public void CheckArrow()
    {
        var n = simple?.PageCount ?? 0;
        var c = simple?.CurrentPage ?? 0;
        var left = n > 0 && c > 0;
        // a single page still shows the right arrow
        var right = (n > 0 && c < n - 1) || (n == 1 && c == 0);
        arrowPageLeftButton?.GameObject.SetActive(left);
        arrowPageRightButton?.GameObject.SetActive(right);
    }

    public void NextPage() => simple?.NextPage();

    public void PreviousPage() => simple?.PreviousPage();

    public void CloseButtonClick()
    {
        if (animator != null)
        {
            animator.SetTrigger("TriggerClose");
        }
        else
        {
            ClosePanelAnim();
        }
    }

    public void ClosePanelAnim() => UIManager.TryGetInstance()?.ShowDefaultPage();

    private void ApplyLevelTypes()
    {
        if (levelData is null)
        {
            return;
        }

        foreach (var cell in itemSelectLevel)
        {
            if (cell != null && cell.level >= 1 && cell.level <= levelData.levels.Count && levelData.levels[cell.level - 1] is { } record)
            {
                // Every level of the campaign is a scene to play: a bonus record gets no locked cell.
                cell.levelType = record.levelType == LevelType.Bonus ? LevelType.Coin : record.levelType;
                cell.Init();
            }
        }
    }
}
