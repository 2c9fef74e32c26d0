using Game.Levels.Switches;

namespace Game.Levels.Beams;

/// <summary>
/// The reflecting beam that sees only <see cref="layerMask"/> and acts on its recorded final hit alone: it also
/// holds open the gate whose lamp ("pos") it ends on, and lets that gate close when it ends on anything else.
/// </summary>
#pragma warning disable CS8981 // the name scene files use
public sealed class tia : ReflectingBeam
#pragma warning restore CS8981
{
    public int layerMask = Physics2D.DefaultRaycastLayers;
    public RopeMove? ropeMove;
    public bool dongbang;
    public bool tanbang;

    protected override int RayMask => layerMask;

    protected override bool ActsOnEveryRay => false;

    public override void ProcessLogic(RaycastHit2D hitData)
    {
        var struck = hitData.Collider!.GameObject;
        BeamTargets.Strike(struck, tiaxanh);
        if (struck.CompareTag(BeamTargets.Lamp))
        {
            var lit = struck.GetComponent<RopeMove>();
            // Straight from one lamp onto another: the first gate closes instead of staying open for good.
            if (ropeMove != null && ropeMove != lit)
            {
                ropeMove.move = false;
            }

            ropeMove = lit;
            if (lit != null)
            {
                lit.move = true;
            }
        }
        else if (ropeMove != null)
        {
            ropeMove.move = false;
        }
    }
}
