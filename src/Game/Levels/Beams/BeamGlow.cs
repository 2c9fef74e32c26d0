namespace Game.Levels.Beams;

/// <summary>A beam's soft outer line: a wider, fainter copy of <see cref="line"/>, shown while that line is.</summary>
public sealed class BeamGlow : Component
{
    public LineRenderer? line;
    private LineRenderer? own;

    protected override void Start() => own = GetComponent<LineRenderer>();

    protected override void LateUpdate()
    {
        if (own == null || line == null)
        {
            return;
        }

        own.Enabled = line.Enabled && line.GameObject.ActiveInHierarchy;
        own.positions.Clear();
        own.positions.AddRange(line.positions);
    }
}
