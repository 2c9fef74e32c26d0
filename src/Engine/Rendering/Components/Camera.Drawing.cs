using System.Numerics;

namespace Engine;

// The drawn view runs beside the transform's follow. The transform follows where the target is, as the level
// data set it, and is what the game reads (what counts as seen, the enemies that wake); the drawn view follows
// where the target is drawn (between its physics steps) with the framing, and is what the frame shows.
public sealed partial class Camera
{
    private Vector3 drawnPosition;
    private Vector3 drawnVelocity;
    private Vector3 followedTo;
    private bool drawnKnown;

    /// <summary>Where the view is drawn centred this frame, shake included.</summary>
    public Vector2 DrawnViewCenter =>
        drawnKnown && Transform.Position == followedTo ? drawnPosition.XY() + ShakeOffset : ViewCenter;

    /// <summary>The view the frame is drawn with.</summary>
    public CameraMath DrawnMath(Vector2 screenSize) =>
        drawnKnown && Transform.Position == followedTo ? new(DrawnViewCenter, ViewHalfHeight, screenSize) : Math(screenSize);

    // Something else moved the camera since the last follow (a snap, a cinematic): the drawn view starts over there.
    private void BeginDrawnFollow()
    {
        if (!drawnKnown || Transform.Position != followedTo)
        {
            drawnPosition = Transform.Position;
            drawnVelocity = velocity;
            lookAheadNow = float.NaN;
        }
    }

    private void FollowDrawn()
    {
        followedTo = Transform.Position;
        if (FrameArena())
        {
            drawnKnown = true;
            return;
        }

        if (followTarget == null)
        {
            drawnKnown = false;
            return;
        }

        UpdateLookAhead();
        var offset = GameObject.Host.Rendering.Interpolation.OffsetOf(followTarget);
        var t = followTarget.Position;
        var goal = new Vector3(t.X + offset.X + followOffset.X + LookAheadNow, FramedY(t.Y + offset.Y), drawnPosition.Z);
        var goalClamped = Clamp(goal, ViewHalfHeight, MathF.Max(0f, belowBounds));
        var start = drawnKnown ? drawnPosition : goalClamped;
        drawnPosition = Clamp(smoothTime <= 0f
            ? goalClamped
            : VectorMath.SmoothDamp(start, goal, ref drawnVelocity, smoothTime, float.PositiveInfinity, Time.DeltaTime), ViewHalfHeight, MathF.Max(0f, belowBounds));
        drawnKnown = true;
    }
}
