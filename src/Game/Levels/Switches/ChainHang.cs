using System.Numerics;

namespace Game.Levels.Switches;

/// <summary>
/// A body hung from a chain's lower end. The chain's top stays where its object is placed and its links are drawn
/// down from there; the body keeps the x it hung at and is held no lower than the chain's end (less
/// <see cref="hang"/>): a growing chain lets it down at the chain's pace, a shrinking one lifts it. Above the end it
/// is free, so a block can rest on a stop until that stop moves away.
/// </summary>
public sealed class ChainHang : Component, ISceneDataCheck
{
    public xich? links;
    public Rigidbody2D? load;

    /// <summary>From the chain's end down to the body's origin.</summary>
    public float hang;

    private float x;

    public (string Field, string Problem)? CheckSceneData() =>
        links == null ? ("links", "a hung body needs its chain")
        : load == null ? ("load", "a chain needs the body it hangs")
        : null;

    protected override void Start() => x = load!.Position.X;

    /// <summary>The lowest the body may hang: the chain's end as drawn now, less <see cref="hang"/>.</summary>
    public float Lowest => Transform.Position.Y - Length - hang;

    private float Length => links!.sr is { } sr ? sr.size.Y : links.Transform.LocalPosition.Y * -2f;

    protected override void FixedUpdate()
    {
        var p = load!.Position;
        var lowest = Lowest;
        if (p.Y < lowest || p.X != x)
        {
            load.Position = new Vector2(x, MathF.Max(p.Y, lowest));
            var v = load.Velocity;
            load.Velocity = new Vector2(0f, p.Y < lowest ? MathF.Max(v.Y, 0f) : v.Y);
        }
    }

    protected override void LateUpdate()
    {
        // Drawn from the top down, so the chain grows and shrinks at its lower end only.
        if (links!.sr is { } sr)
        {
            var at = links.Transform.LocalPosition;
            links.Transform.LocalPosition = at with { Y = -sr.size.Y / 2f };
        }
    }
}
