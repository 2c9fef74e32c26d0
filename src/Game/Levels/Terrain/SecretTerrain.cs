using System.Collections;
using Quenlit;

namespace Game.Levels.Terrain;

/// <summary>
/// Hidden terrain: a cover that turns see-through, one step each 0.05 s of real time, while the hero is inside
/// its trigger, and back when it leaves. An interrupted fade goes on from the step it reached.
/// </summary>
public sealed class SecretTerrain : Component, ISceneDataCheck
{
    public const int Steps = 21;
    private const float StepTime = 0.05f;

    // It holds only its length, so every fade step of every cover can wait on it.
    private static readonly WaitForSecondsRealtime StepWait = new(StepTime);

    public TileTerrain? hiddenTerrain;
    public int minA;
    public int currentValueI = 1;

    public (string Field, string Problem)? CheckSceneData() =>
        hiddenTerrain == null ? ("hiddenTerrain", "hidden terrain needs the cover it fades") : null;

    /// <summary>The cover's alpha at a step: 255 (opaque) down by 12 a step.</summary>
    public static float AlphaAt(int step) => (255f - (12f * step)) / 255f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != "Player")
        {
            return;
        }

        StopAllCoroutines();
        StartCoroutine(StartFade(true));
        AudioManager.TryGetInstance()?.Shot("SecretTerrain");
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.Tag != "Player")
        {
            return;
        }

        StopAllCoroutines();
        StartCoroutine(StartFade(false));
    }

    public IEnumerator StartFade(bool isFade)
    {
        var end = isFade ? Steps : 0;
        var dir = isFade ? 1 : -1;
        for (var i = currentValueI; isFade ? i <= end : i >= end; i += dir)
        {
            yield return StepWait;
            currentValueI = i;
            if (hiddenTerrain != null)
            {
                hiddenTerrain.SetVertexColor(new Color(1f, 1f, 1f, AlphaAt(i)));
                hiddenTerrain.ForceRebuild();
            }
        }
    }
}
