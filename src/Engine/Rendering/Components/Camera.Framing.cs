using System.Numerics;

namespace Engine;

// The framing of the drawn view: a following view keeps the target's feet a share up the view and looks ahead
// where it runs; an arena view holds its whole bounds, top-aligned, zoomed out enough to clear the on-screen controls.
public sealed partial class Camera
{
    public CameraFraming framing = CameraFraming.Follow;

    /// <summary>Share of the view's height, from the bottom, at which the target's position (its feet) sits; 0 uses followOffset.y.</summary>
    public float groundLine = 1f / 3f;

    /// <summary>Units the view may show below boundsMin.y, where the terrain's fill goes on down.</summary>
    public float belowBounds = 2f;

    /// <summary>Units the view looks ahead of the target in the direction it last ran.</summary>
    public float lookAhead = 1.5f;

    /// <summary>Seconds the look-ahead takes to swing from one side to the other.</summary>
    public float lookAheadTime = 0.8f;

    /// <summary>Share of the view's height the on-screen controls cover at the bottom while they show (arena framing).</summary>
    public float controlsBand = 0.3f;

    // Game units a second under which the target counts as standing (the look-ahead keeps its side).
    private const float RunningSpeed = 1f;

    // View half-heights a second an arena zooms by as the controls show or hide.
    private const float ZoomSpeed = 6f;

    private float lookAheadNow = float.NaN;
    private float lookSide = 1f;
    private float lastTargetX = float.NaN;
    private float arenaHalfHeight;

    /// <summary>The half-height the view is drawn with: the set one, or an arena's zoom.</summary>
    public float ViewHalfHeight => framing == CameraFraming.Arena && arenaHalfHeight > 0f ? arenaHalfHeight : halfHeight;

    private void UpdateLookAhead()
    {
        var x = followTarget!.Position.X;
        var dt = Time.DeltaTime;
        if (dt > 0f && !float.IsNaN(lastTargetX))
        {
            var speed = (x - lastTargetX) / dt;
            if (MathF.Abs(speed) > RunningSpeed)
            {
                lookSide = MathF.Sign(speed);
            }
        }

        lastTargetX = x;
        var goal = lookSide * lookAhead;
        lookAheadNow = float.IsNaN(lookAheadNow) || lookAheadTime <= 0f
            ? goal
            : Mathf.MoveTowards(lookAheadNow, goal, 2f * lookAhead / lookAheadTime * dt);
    }

    private float FramedY(float targetY) =>
        groundLine > 0f ? targetY + (ViewHalfHeight * (1f - (2f * groundLine))) : targetY + followOffset.Y;

    private float LookAheadNow => float.IsNaN(lookAheadNow) ? lookSide * lookAhead : lookAheadNow;

    /// <summary>Holds the arena in view; false when this camera does not frame an arena.</summary>
    private bool FrameArena()
    {
        if (framing != CameraFraming.Arena || !useBounds)
        {
            return false;
        }

        var host = GameObject.Host;
        var screen = host.Rendering.ScreenSize;
        var aspect = screen.Y > 0f ? screen.X / screen.Y : 16f / 9f;
        var size = boundsMax - boundsMin;
        var band = host.UI.ControlsOnScreen ? System.Math.Clamp(controlsBand, 0f, 0.8f) : 0f;
        var goal = MathF.Max(halfHeight, MathF.Max(size.X * 0.5f / aspect, size.Y * 0.5f / (1f - band)));
        arenaHalfHeight = arenaHalfHeight <= 0f ? goal : Mathf.MoveTowards(arenaHalfHeight, goal, ZoomSpeed * host.Time.UnscaledDeltaTime);
        drawnPosition = new Vector3((boundsMin.X + boundsMax.X) * 0.5f, boundsMax.Y - arenaHalfHeight, Transform.Position.Z);
        return true;
    }
}
