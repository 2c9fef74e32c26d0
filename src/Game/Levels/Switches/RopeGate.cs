namespace Game.Levels.Switches;

/// <summary>
/// What the pressure gates share: the gate, its second gate and the cap with their markers, and the moves
/// that open or close them at 1 unit a second. The pressed flags live in each class (some are class-wide).
/// </summary>
public abstract class RopeGate : Component, ISceneDataCheck
{
    protected const float Speed = 1f;

    public GameObject? Rope;
    public Transform? pos1;
    public Transform? pos2;
    public Transform? pos1_2;
    public Transform? pos2_2;
    public GameObject? nutbam;
    public Transform? pos1nut;
    public Transform? pos2nut;

    protected abstract GameObject? SecondGate { get; }

    public virtual (string Field, string Problem)? CheckSceneData() =>
        Rope == null ? ("Rope", "a pressure gate needs its gate")
        : pos1 == null ? ("pos1", "a pressure gate needs its closed marker")
        : pos2 == null ? ("pos2", "a pressure gate needs its open marker")
        : nutbam != null && (pos1nut == null || pos2nut == null) ? (pos1nut == null ? "pos1nut" : "pos2nut", "a pressure gate's cap needs both markers")
        : SecondGate != null && (pos1_2 == null || pos2_2 == null) ? (pos1_2 == null ? "pos1_2" : "pos2_2", "a second gate needs both markers")
        : null;

    /// <summary>The markers keep their world places while the gate moves.</summary>
    protected void DetachMarkers()
    {
        pos1?.SetParent(null, true);
        pos2?.SetParent(null, true);
        pos1nut?.SetParent(null, true);
        pos2nut?.SetParent(null, true);
        if (pos1_2 != null)
        {
            pos1_2.SetParent(null, true);
            pos2_2?.SetParent(null, true);
        }
    }

    /// <summary>Whether the gate is more than 0.1 from open (a press then clicks).</summary>
    protected bool FarFromOpen() => Rope != null && pos2 != null && PressFlags.Distance(Rope.Transform, pos2) > 0.1f;

    protected void Open(float dt)
    {
        PressFlags.Step(Rope, pos2, Speed * dt);
        PressFlags.Step(SecondGate, pos2_2, Speed * dt);
        PressFlags.Step(nutbam, pos2nut, Speed * dt);
    }

    protected void Close(float dt, bool gates = true)
    {
        if (gates)
        {
            PressFlags.Step(Rope, pos1, Speed * dt);
            PressFlags.Step(SecondGate, pos1_2, Speed * dt);
        }

        PressFlags.Step(nutbam, pos1nut, Speed * dt);
    }
}
