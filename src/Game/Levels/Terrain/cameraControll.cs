using System.Numerics;

namespace Game.Levels.Terrain;

/// <summary>
/// A camera rig that frames several targets: it moves to their mean height and zooms out until the farthest
/// fits, never closer than <see cref="m_MinSize"/>.
/// </summary>
public sealed class cameraControll : Component
{
    public float m_DampTime = 0.2f;
    public float m_ScreenEdgeBuffer = 4f;
    public float m_MinSize = 6.5f;
    public Transform?[] m_Targets = [];

    [NonSerialized]
    public Camera? m_Camera;

    public float m_ZoomSpeed;
    public Vector3 m_MoveVelocity;
    public Vector3 m_DesiredPosition;

    protected override void Awake() => m_Camera = GetComponentInChildren<Camera>();

    // A child camera made after this object's creation is found on first use.
    private Camera? View => m_Camera ??= GetComponentInChildren<Camera>();

    protected override void FixedUpdate()
    {
        Move();
        Zoom();
    }

    public void Move()
    {
        FindAveragePosition();
        Transform.Position = VectorMath.SmoothDamp(Transform.Position, m_DesiredPosition, ref m_MoveVelocity, m_DampTime);
    }

    public void Zoom()
    {
        if (View is not { } view)
        {
            return;
        }

        view.halfHeight = Mathf.SmoothDamp(view.halfHeight, FindRequiredSize(), ref m_ZoomSpeed, m_DampTime);
    }

    public void FindAveragePosition()
    {
        var sum = Vector2.Zero;
        var n = 0;
        foreach (var t in m_Targets)
        {
            if (t == null || !t.GameObject.ActiveSelf)
            {
                continue;
            }

            var p = t.Position;
            sum += new Vector2(p.Y, p.Z);
            n++;
        }

        var mean = n > 0 ? sum / n : Vector2.Zero;
        m_DesiredPosition = new Vector3(Transform.Position.X, mean.X, mean.Y);
    }

    /// <summary>
    /// The half-height that shows every active target: the larger of its height off the centre and its
    /// sideways distance over the aspect (the view is aspect times as wide as it is high), plus the buffer.
    /// </summary>
    public float FindRequiredSize()
    {
        var view = View is { } cam ? cam.Transform : Transform;
        var centre = view.InverseTransformPoint(m_DesiredPosition);
        var screen = GameObject.Host.Rendering.ScreenSize;
        var aspect = screen.Y > 0f ? screen.X / screen.Y : 1f;
        var size = 0f;
        foreach (var t in m_Targets)
        {
            if (t == null || !t.GameObject.ActiveSelf)
            {
                continue;
            }

            var d = view.InverseTransformPoint(t.Position) - centre;
            size = MathF.Max(size, MathF.Abs(d.Y));
            size = MathF.Max(size, MathF.Abs(d.X) / aspect);
        }

        return MathF.Max(size + m_ScreenEdgeBuffer, m_MinSize);
    }

    public void SetStartPositionAndSize()
    {
        FindAveragePosition();
        Transform.Position = m_DesiredPosition;
        if (View is { } view)
        {
            view.halfHeight = FindRequiredSize();
        }
    }
}
