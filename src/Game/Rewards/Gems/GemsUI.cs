using Engine;
using Game.Core;

namespace Game.Rewards;

/// <summary>
/// The level's gem counter: three slots, shown as a gem is picked up. It first shows the gems held before
/// the new one, then adds it; past three gems it shows three (its states go no further).
/// </summary>
public sealed class GemsUI : Component
{
    public const int Slots = 3;

    public Animator? animator;
    public Transform? posGem1;
    public Transform? posGem2;
    public Transform? posGem3;

    protected override void OnEnable()
    {
        var before = Math.Min(GameConfig.NumberGems - 1, Slots - 1);
        animator?.Play(before >= 1 ? "GemsUI_" + before + "Gem" : "GemsUI_None", 0, 0f);
    }

    protected override void OnDisable() => CancelInvoke();

    /// <summary>The state that shows the new gem arrive: "GemsUI_AddGem" and the gems held, at most three.</summary>
    public static string AddState(int gems) => "GemsUI_AddGem" + Math.Clamp(gems, 1, Slots);

    public void ShowGemAdd()
    {
        animator?.Play(AddState(GameConfig.NumberGems), 0, 0f);
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), 3f);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Where the flying gem lands: its slot, the last slot past three.</summary>
    public Transform? GetPosGem(int index) => index switch
    {
        >= 3 => posGem3,
        2 => posGem2,
        _ => posGem1,
    };
}
