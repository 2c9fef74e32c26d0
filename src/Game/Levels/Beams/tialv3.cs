/*
 * Every frame, Update casts a ray from pos2 toward pos1, draws it and passes whatever it struck to
 * BeamTargets.Strike. The line renderer found in Start is optional; without it the beam still
 * acts, only undrawn.
 */
using System.Numerics;

namespace Game.Levels.Beams;

/// <summary>A fixed single beam from <see cref="pos2"/> toward <see cref="pos1"/>: it freezes water, or melts ice when <see cref="tiado"/>.</summary>
#pragma warning disable CS8981 // the name scene files use
public sealed class tialv3 : Component, ISceneDataCheck
#pragma warning restore CS8981
{
    public LineRenderer? lr;
    public Transform? pos1;
    public Transform? pos2;
    public Vector2 pos;
    public bool tiado;

    public (string Field, string Problem)? CheckSceneData() =>
        pos1 == null ? ("pos1", "a beam needs the point it aims at")
        : pos2 == null ? ("pos2", "a beam needs the point it starts from")
        : null;

    protected override void Start() => lr = GetComponent<LineRenderer>();

    protected override void Update()
    {
        lr?.SetPosition(0, Transform.Position with { Z = 0f });
        var from = pos2!.Position.XY();
        pos = pos1!.Position.XY() - from;
        var hit = Physics2D.Raycast(from, pos);
        // On a miss nothing is struck and the line keeps its previous end point.
        if (!hit)
        {
            return;
        }

        lr?.SetPosition(1, hit.Point.ToVector3());
        // Strike takes true for the freezing beam, hence the inverted flag.
        BeamTargets.Strike(hit.Collider!.GameObject, !tiado);
    }
}
