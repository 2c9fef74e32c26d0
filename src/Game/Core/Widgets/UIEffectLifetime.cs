using Engine;

namespace Game.Core.Widgets;

/// <summary>Switches a pooled HUD effect off after it has played, so the pool can hand it out again.</summary>
public sealed class UIEffectLifetime : Component
{
    public float lifetime = 0.4f;

    private float left;

    protected override void OnEnable() => left = lifetime;

    protected override void Update()
    {
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f)
        {
            GameObject.SetActive(false);
        }
    }
}
