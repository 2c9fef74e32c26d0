/*
 * Keeps the health bar and the avatar in step with the game through two events, UpdateHeath and
 * UpdateShopSkin. Both handlers read the present state from FireController and GameConfig and
 * ignore the event's arguments, so they can also be called directly.
 */
using Engine;
using Game.Core;
using Vexlar;

namespace Game.Screens;

/// <summary>The hero's health bar and avatar on the level canvas.</summary>
public sealed class ProgressHeath : Component
{
    /// <summary>Three hearts fill the bar, whatever the hero's maximum.</summary>
    public const float FullBar = 3f;

    public Image? healthFillImage;
    public Image? avatarImage;
    public SkinAvatarConfigs? skinAvatarConfigs;

    private readonly Action<object?, object[]?> onHealth;
    private readonly Action<object?, object[]?> onSkin;

    // The fill tween, kept and played again hit after hit.
    private Tweener? fill;

    public ProgressHeath()
    {
        onHealth = (_, _) => UpdateBar();
        onSkin = (_, _) => UpdateAvatar();
    }

    protected override void OnEnable()
    {
        // Draws both at once, because changes made while the component was disabled reached no
        // listener.
        UpdateAvatar();
        UpdateBar();
        EventDispatcher.RegisterListener(EventID.UpdateHeath, onHealth);
        EventDispatcher.RegisterListener(EventID.UpdateShopSkin, onSkin);
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener(EventID.UpdateHeath, onHealth);
        EventDispatcher.RemoveListener(EventID.UpdateShopSkin, onSkin);
    }

    public void UpdateAvatar()
    {
        if (avatarImage != null && skinAvatarConfigs?.GetAvatar(GameConfig.SelectedSkin) is { } sprite)
        {
            avatarImage.sprite = sprite;
        }
    }

    public void UpdateBar()
    {
        if (healthFillImage != null && FireController.TryGetInstance() is { } hero)
        {
            // A share of three hearts, not of the hero's maximum: 2 gives about 0.67.
            var ratio = hero.numberHeath / FullBar;
            // Replays the kept tween toward the new value; when that fails, as on the first call,
            // one is made with auto-kill off so that it survives its end for the next hit.
            if (!fill.PlayAgainTo(ratio, 0.2f))
            {
                fill = healthFillImage.TweenFill(ratio, 0.2f).SetEase(Ease.OutSine).SetAutoKill(false);
            }
        }
    }
}
