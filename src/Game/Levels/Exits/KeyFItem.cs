using Game.Core;
using Game.Screens;
using Quenlit;
using Vexlar;

namespace Game.Levels.Exits;

/// <summary>The level key: the hero takes it by touching it, and its icon flies to the key slot.</summary>
public sealed class KeyFItem : Component
{
    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        if (!collision.GameObject.CompareTag("Player"))
        {
            return;
        }

        AudioManager.TryGetInstance()?.Shot("KeyCollect");
        KeyFly.ToSlot(Transform.Position);
        VibrationManager.TryGetInstance()?.Vibrate(HapticTypes.MediumImpact);
        if ((collision.GetComponentInParent<FireController>() ?? FireController.TryGetInstance()) is { } hero)
        {
            hero.hasKeyBossDoor = true;
        }

        GameObject.SetActive(false);
    }
}
