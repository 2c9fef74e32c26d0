using System.Numerics;
using Game.Core;

namespace Vexlar;

/// <summary>A block the hero breaks with its head from below: it bumps once and drops a coin, a magnet or a heart.</summary>
public sealed class QuestionBlockItemController : Component
{
    public bool isBroke;
    public Vector2 startPos;
    public SpriteRenderer? spriteRenderer;
    public Sprite? normalSprite;
    public Sprite? brokeSprite;

    protected override void Start() => startPos = Transform.Position.XY();

    public void Broke()
    {
        if (isBroke)
        {
            return;
        }

        isBroke = true;
        if (spriteRenderer != null)
        {
            spriteRenderer.sprite = brokeSprite;
        }

        SpawnDrop(PickupFeel.Draw());
        var t = Transform;
        t.TweenMoveY(startPos.Y + 0.25f, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
            t.TweenMoveY(startPos.Y, 0.2f).SetEase(Ease.Linear));
    }

    /// <summary>The drop for a draw in [0, 1]: mostly a coin, now and then a magnet, rarely a heart.</summary>
    public static NamePrefabPool DropFor(float v) =>
        v <= 0.95f ? NamePrefabPool.Coin : v <= 0.98f ? NamePrefabPool.MagnetNormal : NamePrefabPool.HeartNormal;

    private void SpawnDrop(float v)
    {
        if (PoolingManager.TryGetInstance() is not { } pools)
        {
            return;
        }

        var p = Transform.Position;
        var at = new Vector3(p.X, p.Y + 0.5f, 0f);
        var kind = DropFor(v);
        var drop = pools.GetObject(kind, at, null);
        if (drop == null)
        {
            return;
        }

        if (kind == NamePrefabPool.Coin)
        {
            drop.GetComponent<CoinItem>()?.ShowWithQuestionBlock();
        }
        else
        {
            drop.GetComponent<NormalItemController>()?.ShowWithQuestionBlock();
        }
    }
}
