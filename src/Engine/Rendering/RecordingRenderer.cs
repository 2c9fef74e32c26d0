namespace Engine;

/// <summary>The headless renderer: keeps the last frame's commands in drawing order for tests.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCommand> last = [];

    public int FramesRendered { get; private set; }

    /// <summary>The last frame, sorted; point ranges refer to <see cref="LastPoints"/>.</summary>
    public IReadOnlyList<DrawCommand> LastFrame => last;

    public System.Numerics.Vector2[] LastPoints { get; private set; } = [];

    public CameraMath LastCamera { get; private set; }

    public CanvasMath LastCanvas { get; private set; }

    public void Render(DrawList list, in CameraMath camera, in CanvasMath canvas)
    {
        last.Clear();
        foreach (var i in list.SortedIndices)
        {
            last.Add(list[i]);
        }

        if (LastPoints.Length != list.Points.Length)
        {
            LastPoints = new System.Numerics.Vector2[list.Points.Length];
        }

        list.Points.CopyTo(LastPoints);
        LastCamera = camera;
        LastCanvas = canvas;
        FramesRendered++;
    }
}
