namespace Game.Levels.Terrain;

/// <summary>Switches its object off <see cref="timeDelay"/> seconds after each time it is switched on.</summary>
public sealed class DelayHideItem : Component
{
    public float timeDelay;

    private DelayedCall? hide;

    protected override void OnEnable() => (hide ??= new DelayedCall(this, nameof(DelayHide), DelayHide)).Start(timeDelay);

    public void DelayHide() => GameObject.SetActive(false);
}
