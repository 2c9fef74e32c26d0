using System.Numerics;

namespace Game.Core;

/// <summary>
/// The splash's progress bar: it creeps toward nine tenths while the start-up waits and fills up once
/// the splash hands over. It grows from its left end; it runs on real time.
/// </summary>
public sealed class SplashLoadingBar : Component
{
    /// <summary>The fill drawn over the bar's track.</summary>
    public ShapeRenderer? fill;

    public float width = 8f;

    public float height = 0.3f;

    /// <summary>Real seconds for the creep to cover most of its way.</summary>
    public float creepTime = 1.5f;

    [NonSerialized]
    public float progress;

    private float elapsed;

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        var done = SplashSceneManager.TryGetInstance() is { finished: true };
        var target = done ? 1f : 0.9f * (1f - MathF.Exp(-elapsed / MathF.Max(creepTime, 0.01f)));
        progress = Mathf.MoveTowards(progress, target, Time.UnscaledDeltaTime * (done ? 3f : 1f));
        Place();
    }

    private void Place()
    {
        if (fill is null)
        {
            return;
        }

        var w = width * progress;
        fill.size = new Vector2(w, height);
        fill.Transform.LocalPosition = new Vector3((w - width) * 0.5f, 0f, 0f);
    }
}
