/*
 * Physics callbacks set one flag when a collision with a layer 10 object begins and clear it when
 * one ends, so callers read the last such change through IsCollisionBox without querying physics.
 */
namespace Vexlar;

/// <summary>Whether the hero is touching a pushable box (the boxes' layer 10).</summary>
public sealed class TargetBoxDetech : Component
{
    public const int BoxLayer = 10;

    [SerializeField]
    private bool _isCollisionBox;

    public bool IsCollisionBox() => _isCollisionBox;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Layer == BoxLayer)
        {
            _isCollisionBox = true;
        }
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (collision.GameObject.Layer == BoxLayer)
        {
            _isCollisionBox = false;
        }
    }
}
