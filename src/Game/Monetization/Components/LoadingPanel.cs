namespace Game.Monetization;

/// <summary>A panel that hides itself 20 s of game time after each time it is shown.</summary>
public sealed class LoadingPanel : Component
{
    public const float AutoHideSeconds = 20f;

    public void DeactiveAuto() => GameObject.SetActive(false);

    protected override void OnEnable() => Invoke(nameof(DeactiveAuto), AutoHideSeconds);
}
