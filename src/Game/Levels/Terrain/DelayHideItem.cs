using System.Collections;

namespace Game.Levels.Terrain;

/// <summary>Switches its object off <see cref="timeDelay"/> seconds after each time it is switched on.</summary>
public sealed class DelayHideItem : Component
{
    public float timeDelay;

    protected override void OnEnable() => StartCoroutine("DelayHide");

    public IEnumerator DelayHide()
    {
        yield return new WaitForSeconds(timeDelay);
        GameObject.SetActive(false);
    }
}
