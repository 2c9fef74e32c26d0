using System.Globalization;
using Vexlar;
using Vexlar.Analytics;

namespace Game.Monetization;

/// <summary>A level progress point: the hero passing it reports its number once, until the manager switches it on again.</summary>
public sealed class StepTracker : Component
{
    public int _indexStep;

    public void SetIndexStep(int step) => _indexStep = step;

    /// <summary>Something entered the tracker's trigger: the hero sends "Lv_track" and switches the tracker off.</summary>
    public void OnBodyEntered(GameObject other)
    {
        if (!CarriesHero(other))
        {
            return;
        }

        var parameter = "Lv_" + GameObject.Host.Scenes.ActiveScene.Name + "_";
        TrackingManager.TryGetInstance()?.TrackEvent("Lv_track", new Dictionary<string, object>
        {
            [parameter] = _indexStep.ToString(CultureInfo.InvariantCulture),
        });
        GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => OnBodyEntered(other.GameObject);

    private static bool CarriesHero(GameObject other) => other.GetComponent<FireController>() != null;
}
