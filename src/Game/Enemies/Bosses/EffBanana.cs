using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>A piece of a split banana's peel, kicked up and away; its template hands it back to the pool a second later.</summary>
public sealed class EffBanana : Component
{
    public Rigidbody2D? rb2;

    public SpriteRenderer? spriteRenderer;

    public Sprite? head;

    public Sprite? last;

    public void ChangeImg(bool isHead)
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.sprite = isHead ? head : last;
        }

        if (rb2 != null)
        {
            rb2.Velocity = Vector2.Zero;
            rb2.AddForce(new Vector2(Random.Range(-1f, 1f) * 3f, 1.5f), ForceMode2D.Impulse);
        }
    }
}
