using System.Numerics;

namespace Engine;

// The drawn view follows the target where the target is drawn (between its physics steps), beside the
// transform's follow of where it is: the transform, which game code and visibility read, stays as it was.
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
    public CameraMath DrawnMath(Vector2 screenSize) => new(DrawnViewCenter, halfHeight, screenSize);

    // Something else moved the camera since the last follow (a snap, a cinematic): the drawn view starts over there.
    private void BeginDrawnFollow()
    {
        if (!drawnKnown || Transform.Position != followedTo)
        {
            drawnPosition = Transform.Position;
            drawnVelocity = velocity;
            drawnKnown = true;
        }
    }

    private void FollowDrawn(Vector3 goal)
    {
        var offset = GameObject.Host.Rendering.Interpolation.OffsetOf(followTarget!);
        var drawnGoal = goal + new Vector3(offset, 0f);
        drawnPosition = Clamp(smoothTime <= 0f
            ? drawnGoal
            : VectorMath.SmoothDamp(drawnPosition, drawnGoal, ref drawnVelocity, smoothTime, float.PositiveInfinity, Time.DeltaTime));
        followedTo = Transform.Position;
    }
}
