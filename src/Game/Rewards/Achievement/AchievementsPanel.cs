/*
 * Pairs the page's rows with the goals of the asset and sorts them each time the page opens. Bind
 * does its work once, from Awake or OnEnable, whichever comes first, and matches rows and goals by
 * index. OnEnable then refreshes each bound row and moves the completed ones to the ends of the
 * grid. The value returned when the banners are hidden is kept until OnDisable hands it back to
 * restore them.
 */
using Engine;
using Game.Core;
using Quenlit;

namespace Game.Rewards;

/// <summary>The achievements page: a row per goal, complete goals first and paid ones last.</summary>
public sealed class AchievementsPanel : Component
{
    public AchievementAsset? achievementScriptable;
    public List<AchievementItemController> listAchievementItemControllers = [];

    /// <summary>The rows' grid: its rows join the list when the page first opens.</summary>
    public Game.Screens.CellGrid? rows;
    public GameObject? contentObject;
    public Button? closePanelButton;
    public Animator? animator;
    public bool isShowBanner;

    private bool bound;

    protected override void Awake() => Bind();

    /// <summary>Row i shows goal i; a row without a usable goal is hidden (its fault logged by file and field).</summary>
    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        if (rows != null)
        {
            listAchievementItemControllers.AddRange(rows.CellsOf<AchievementItemController>());
        }

        closePanelButton?.onClick.AddListener(ClosePanelButton);
        if (achievementScriptable is null)
        {
            Log.Error($"{AchievementAsset.File}: missing; the achievements page lists no goal");
        }

        for (var i = 0; i < listAchievementItemControllers.Count; i++)
        {
            var row = listAchievementItemControllers[i];
            // Problem also reports an index past the end of the goals: with 10 rows and 8 goals,
            // rows 8 and 9 are hidden.
            if (achievementScriptable?.Problem(i) is { } problem)
            {
                if (achievementScriptable is not null)
                {
                    Log.Error(problem + "; its row is left out");
                }

                row.GameObject.SetActive(false);
                continue;
            }

            row.Init(achievementScriptable!.listAchievementInfo[i]);
        }
    }

    protected override void OnEnable()
    {
        Bind();
        isShowBanner = RewardPageBanners.Hide(onlyTwo: true);
        foreach (var row in listAchievementItemControllers)
        {
            // Rows that Bind left out never received a goal.
            if (row.achievementInfo is null)
            {
                continue;
            }

            // The refresh must come before the tests below, as it may be what records the goal as
            // completed.
            row.UpdateAchievement();
            if (row.IsRewardCompleted())
            {
                if (row.IsRewardCollected())
                {
                    // Only the order on screen changes; the list keeps its order, so row i still
                    // stands for goal i.
                    row.Transform.SetAsLastSibling();
                }
                else
                {
                    // Each row goes in front of those moved before it: if goals 1 and 3 are ready
                    // to collect, 3 ends up above 1.
                    row.Transform.SetAsFirstSibling();
                }
            }
        }
    }

    protected override void OnDisable() => RewardPageBanners.Restore(isShowBanner);

    public void ClosePanelButton()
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
}
