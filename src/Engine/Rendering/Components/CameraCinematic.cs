using System.Numerics;

namespace Engine;

/// <summary>
/// A one-shot camera move: from wherever the main camera is (on the hero) to each target in turn, holding
/// on each, then back to the follow goal, after which the camera follows again. A <see cref="Play"/> while
/// one runs is ignored. It runs on game time, in the camera's own late update.
/// </summary>
public sealed class CameraCinematic : Component
{
    public List<Transform> targets = [];

    /// <summary>Seconds to travel to each target.</summary>
    public float easeInDuration = 0.8f;

    /// <summary>Seconds on each target.</summary>
    public float holdDuration = 1.2f;

    /// <summary>Seconds to travel back to the follow goal.</summary>
    public float endDuration = 0.8f;

    public Ease ease = Ease.InOutQuad;

    private Camera? camera;
    private Vector3 from;
    private int leg;
    private float legTime;

    public bool IsPlaying => camera is not null;

    /// <summary>Takes the main camera for the move; nothing happens while a move plays or without a camera.</summary>
    public void Play()
    {
        if (camera is not null)
        {
            return;
        }

        if (Camera.Main is not { } main)
        {
            GameObject.Host.Log.Once("cinematic:camera", LogLevel.Warning, $"cinematic '{GameObject.Name}' found no camera to move");
            return;
        }

        if (!main.BeginCinematic(this))
        {
            return;
        }

        camera = main;
        from = main.Transform.Position;
        leg = 0;
        legTime = 0f;
    }

    /// <summary>Where the camera stands this frame; false once the move is over (the camera then follows).</summary>
    internal bool Steer(Camera cam, float dt, out Vector3 position)
    {
        legTime += dt;
        while (true)
        {
            var back = leg >= targets.Count * 2;
            var duration = back ? endDuration : leg % 2 == 0 ? easeInDuration : holdDuration;
            var goal = back ? cam.FollowGoal() : Target(leg / 2, cam);
            if (legTime < duration)
            {
                var k = leg % 2 == 1 && !back ? 1f : Easing.Evaluate(ease, legTime / duration);
                position = Vector3.Lerp(from, goal, k);
                return true;
            }

            legTime -= duration;
            from = goal;
            if (back)
            {
                position = goal;
                camera = null;
                return false;
            }

            leg++;
        }
    }

    protected override void OnDisable()
    {
        camera?.EndCinematic(this);
        camera = null;
    }

    private Vector3 Target(int i, Camera cam)
    {
        var t = targets[i];
        if (t == null)
        {
            return from;
        }

        var p = t.Position;
        return cam.Clamped(new Vector3(p.X, p.Y, cam.Transform.Position.Z));
    }
}
