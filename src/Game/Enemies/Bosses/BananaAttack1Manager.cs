using System.Collections;
using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 8's banana wave: bananas pop out of the ground one after another toward the far end, from
/// index 4 up to 10 (right to left in an arena laid out from x max at index 0) or from 6 down to 0.
/// </summary>
public sealed class BananaAttack1Manager : Component, ISceneDataCheck
{
    /// <summary>The bananas a wave can reach: index 0 to 10.</summary>
    public const int Count = 11;

    public GameObject?[] bananas = [];

    public float timeDelayShowNext = 0.5f;

    public (string Field, string Problem)? CheckSceneData() =>
        bananas.Length < Count || bananas.Any(b => b == null) ? (nameof(bananas), $"the wave needs {Count} bananas, index 0 to {Count - 1}") : null;

    public void ActiveAttack(bool isRighttoLeft) => StartCoroutine(nameof(Show), isRighttoLeft);

    public IEnumerator Show(bool isRighttoLeft)
    {
        var i = isRighttoLeft ? 4 : 6;
        var step = isRighttoLeft ? 1 : -1;
        var scale = isRighttoLeft ? 1f : -1f;
        for (; i >= 0 && i < Count && i < bananas.Length; i += step)
        {
            if (bananas[i] is { } banana)
            {
                banana.SetActive(true);
                banana.Transform.LocalScale = new Vector3(scale, 1f, 1f);
            }

            yield return WaitForSeconds.Of(timeDelayShowNext);
        }
    }
}
