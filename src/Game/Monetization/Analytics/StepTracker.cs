using Platform;
using Vexlar;
using Vexlar.Analytics;

namespace Game.Monetization;

/// <summary>A level progress point: the hero passing it reports its number once, until the manager switches it on again.</summary>
public sealed class StepTracker : Component
{
    private static readonly Dictionary<string, object> Parameters = [];

    public int _indexStep;

    public void SetIndexStep(int step) => _indexStep = step;

    /// <summary>Something entered the tracker's trigger: the hero sends "Lv_track" and switches the tracker off.</summary>
    public void OnBodyEntered(GameObject other)
    {
        if (!CarriesHero(other))
        {
            return;
        }

        // The hub's adapters copy what they are sent, so one dictionary serves every tracker.
        var parameter = TextCache.Join("Lv_", GameObject.Host.Scenes.ActiveScene.Name, "_");
        Parameters.Clear();
        Parameters[parameter] = TextCache.Of(_indexStep);
        TrackingManager.TryGetInstance()?.TrackEvent("Lv_track", Parameters);
        Parameters.Clear();
        GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => OnBodyEntered(other.GameObject);

    private static bool CarriesHero(GameObject other) => other.GetComponent<FireController>() != null;
}
