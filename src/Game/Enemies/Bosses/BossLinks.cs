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

    /// <summary>Holds a freshly summoned minion still for <paramref name="seconds"/>, whichever chaser it is.</summary>
    public static void HoldMinion(GameObject minion, string controller, int seconds)
    {
        var c = LevelLinks.ComponentNamed(minion, controller);
        if (c is null)
        {
            Log.WarningOnce("boss-minion:" + controller, $"summoned {minion.Name} has no {controller}; it starts at once");
            return;
        }

        LevelLinks.CallOn(c, "SetDelayStart", seconds);
    }
}
