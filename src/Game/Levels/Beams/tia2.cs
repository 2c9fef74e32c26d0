using System.Numerics;
using Game.Levels.Switches;

namespace Game.Levels.Beams;

/// <summary>
/// A fixed beam of two segments: the first from <see cref="pos2"/> toward <see cref="pos1"/>, and where it meets a
/// mirror a second one toward <see cref="pos3"/>. Each segment's final hit holds its gates: a lamp ("pos") on the
/// first opens <see cref="Rope"/>, on the second <see cref="Rope2"/>, a chain ("xich") on the second <see cref="Rope3"/>.
/// </summary>
#pragma warning disable CS8981 // the name scene files use
public sealed class tia2 : Component, ISceneDataCheck
#pragma warning restore CS8981
{
    private const float GateSpeed = 1f;
    private static readonly Vector2 SecondOffset = new(-0.03f, 0.03f);

    public LineRenderer? lr;
    public LineRenderer? lr2;
    public Transform? pos1;
    public Transform? pos2;
    public Transform? pos3;
    public Transform? pos4;
    public GameObject? Rope;
    public GameObject? Rope2;
    public GameObject? Rope3;
    public Transform? posR1;
    public Transform? posR2;
    public Transform? posR3;
    public Transform? posR4;
    public Transform? posR5;
    public Transform? posR6;
    public bool move;
    public bool move2;
    public bool move3;
    public Vector2 pos;
    public Vector2 pos02;
    public bool ler2;

    public (string Field, string Problem)? CheckSceneData() =>
        pos1 == null ? ("pos1", "a beam needs the point it aims at")
        : pos2 == null ? ("pos2", "a beam needs the point it starts from")
        : Rope != null && (posR1 == null || posR2 == null) ? (posR1 == null ? "posR1" : "posR2", "the first gate needs both markers")
        : Rope2 != null && (posR3 == null || posR4 == null) ? (posR3 == null ? "posR3" : "posR4", "the second gate needs both markers")
        : Rope3 != null && (posR5 == null || posR6 == null) ? (posR5 == null ? "posR5" : "posR6", "the third gate needs both markers")
        : null;

    protected override void Start()
    {
        if (posR1 != null)
        {
            posR1.SetParent(null, true);
            posR2?.SetParent(null, true);
            posR3?.SetParent(null, true);
            posR4?.SetParent(null, true);
        }

        if (Rope3 != null)
        {
            posR5?.SetParent(null, true);
            posR6?.SetParent(null, true);
        }

        move = move2 = move3 = false;
        lr = GetComponent<LineRenderer>();
    }

    protected override void Update()
    {
        var step = GateSpeed * Time.DeltaTime;
        PressFlags.Step(Rope, move ? posR2 : posR1, step);
        PressFlags.Step(Rope2, move2 ? posR3 : posR4, step);
        PressFlags.Step(Rope3, move3 ? posR6 : posR5, step);
        if (lr2 != null)
        {
            lr2.Enabled = ler2;
        }

        lr?.SetPosition(0, Transform.Position with { Z = 0f });
        var from = pos2!.Position.XY();
        pos = pos1!.Position.XY() - from;
        var hit = Physics2D.Raycast(from, pos);
        if (!hit)
        {
            return;
        }

        lr?.SetPosition(1, hit.Point.ToVector3());
        var struck = hit.Collider!.GameObject;
        move = struck.CompareTag(BeamTargets.Lamp);
        if (!struck.CompareTag(BeamTargets.Mirror))
        {
            // The second segment goes dark; its gates keep heading where its last hit sent them.
            ler2 = false;
            return;
        }

        ler2 = true;
        var p = hit.Point + SecondOffset;
        lr2?.SetPosition(0, p.ToVector3());
        if (pos3 == null)
        {
            return;
        }

        pos02 = pos3.Position.XY() - p;
        var second = Physics2D.Raycast(p, pos02);
        if (!second)
        {
            return;
        }

        lr2?.SetPosition(1, second.Point.ToVector3());
        var lit = second.Collider!.GameObject;
        move2 = lit.CompareTag(BeamTargets.Lamp);
        move3 = lit.CompareTag(BeamTargets.Chain) && Rope3 != null;
    }
}
