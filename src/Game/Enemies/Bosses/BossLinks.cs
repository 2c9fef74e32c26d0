using Game.Core;
using Game.Levels;
using Game.Screens;
using Vexlar;

namespace Game.Enemies.Bosses;

/// <summary>
/// The level's controllers as the bosses reach them; while one is missing from the scene the call does
/// nothing, so a fight runs in a bare arena too.
/// </summary>
internal static class BossLinks
{
    /// <summary>The hero's object: the level manager's when it has one, else the hero singleton's.</summary>
    public static GameObject? Player =>
        (LevelManager.TryGetInstance() is { player: { } p } ? p : null) ?? FireController.TryGetInstance()?.GameObject;

    public static FireController? Hero => FireController.TryGetInstance();

    public static void CollectCoin(int value) => GameManager.TryGetInstance()?.CollectCoin(value);

    public static void ActiveLevelInfo(bool active) => GamePlayCanvasController.TryGetInstance()?.ActiveLevelInfo(active);

    public static void Haptic() => Vibration.Vibrate(HapticTypes.MediumImpact);

    /// <summary>Holds a freshly summoned minion still for <paramref name="seconds"/>: the jumper for entry 0, a bomber otherwise.</summary>
    public static void HoldMinion(GameObject minion, bool jumper, int seconds)
    {
        if (jumper && minion.GetComponent<E6Controller>() is { } e6)
        {
            e6.SetDelayStart(seconds);
        }
        else if (!jumper && minion.GetComponent<E5Controller>() is { } e5)
        {
            e5.SetDelayStart(seconds);
        }
        else
        {
            Log.WarningOnce("boss-minion:" + minion.Name, $"summoned {minion.Name} is not the {(jumper ? "jumper" : "bomber")} its slot expects; it starts at once");
        }
    }
}
