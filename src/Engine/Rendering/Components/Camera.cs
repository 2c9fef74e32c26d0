using System.Numerics;

namespace Engine;

/// <summary>
/// The orthographic view of the world: it keeps its vertical extent (half-height in units) and shows
/// more or less width with the window's shape. It can follow a target with smoothing inside bounds,
/// and shake by named presets; the shake moves only what is drawn, never the transform.
/// </summary>
public sealed partial class Camera : Component
{
    public float halfHeight = CameraMath.DefaultHalfHeight;
    public Color backgroundColor = Color.FromHex("#6ec6ff");
    public Transform? followTarget;
    public Vector2 followOffset;

    /// <summary>Seconds to catch up with the target; 0 snaps.</summary>
    public float smoothTime = 0.15f;

    public bool useBounds;
    public Vector2 boundsMin = new(-1000f, -1000f);
    public Vector2 boundsMax = new(1000f, 1000f);

    public List<ShakePreset> shakePresets =
    [
        new() { name = "Light", amplitude = 0.08f, duration = 0.2f, frequency = 30f },
        new() { name = "Medium", amplitude = 0.18f, duration = 0.3f, frequency = 25f },
        new() { name = "Heavy", amplitude = 0.35f, duration = 0.5f, frequency = 20f },
    ];

    private Vector3 velocity;
    private float shakeLeft;
    private float shakeLength;
    private float shakeAmplitude;
    private float shakeFrequency;
    private float shakeSeed;
    private CameraCinematic? cinematic;

    /// <summary>The camera that draws the world: the first enabled one tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main => EngineHost.Current.Rendering.MainCamera;

    /// <summary>Where the view is centred this frame, shake included.</summary>
    public Vector2 ViewCenter => Transform.Position.XY() + ShakeOffset;

    private Vector2 ShakeOffset
    {
        get
        {
            if (shakeLeft <= 0f)
            {
                return Vector2.Zero;
            }

            var fade = shakeLength > 0f ? shakeLeft / shakeLength : 0f;
            var t = (shakeLength - shakeLeft) * shakeFrequency;
            return new Vector2(MathF.Sin((t * 1.7f) + shakeSeed), MathF.Cos((t * 1.3f) + (shakeSeed * 2f))) * shakeAmplitude * fade;
        }
    }

    public bool IsShaking => shakeLeft > 0f;

    public CameraMath Math(Vector2 screenSize) => new(ViewCenter, halfHeight, screenSize);

    /// <summary>Where a world point is on the screen, as the frame is drawn.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world) => DrawnMath(GameObject.Host.Rendering.ScreenSize).WorldToScreen(world.XY());

    public Vector3 ScreenToWorldPoint(Vector2 screen) => DrawnMath(GameObject.Host.Rendering.ScreenSize).ScreenToWorld(screen).ToVector3(Transform.Position.Z);

    /// <summary>The world the transform's view holds (what the game counts as seen).</summary>
    public RectF VisibleRect => Math(GameObject.Host.Rendering.ScreenSize).VisibleRect;

    /// <summary>Shakes by a named preset; an unknown name is logged once and ignored.</summary>
    public void Shake(string preset)
    {
        foreach (var p in shakePresets)
        {
            if (p.name == preset)
            {
                Shake(p.amplitude, p.duration, p.frequency);
                return;
            }
        }

        GameObject.Host.Log.Once($"shake:{preset}", LogLevel.Warning, $"camera has no shake preset '{preset}'");
    }

    public void Shake(float amplitude, float duration, float frequency = 25f)
    {
        // A stronger shake replaces a weaker one; a weaker one never cuts a strong one short.
        if (shakeLeft > 0f && shakeAmplitude * (shakeLeft / shakeLength) > amplitude)
        {
            return;
        }

        shakeAmplitude = amplitude;
        shakeLength = shakeLeft = MathF.Max(0.01f, duration);
        shakeFrequency = frequency;
        shakeSeed = GameObject.Host.Random.Value() * 10f;
    }

    /// <summary>Jumps to the target at once (after a respawn or a scene start).</summary>
    public void SnapToTarget()
    {
        if (followTarget != null)
        {
            lookAheadNow = lookSide * lookAhead;
            Transform.Position = Clamp(Goal());
            velocity = Vector3.Zero;
            drawnKnown = false;
        }
    }

    protected override void Awake()
    {
        var project = GameObject.Host.Project;
        if (halfHeight <= 0f)
        {
            halfHeight = project.CameraHalfHeight;
        }
    }

    protected override void LateUpdate()
    {
        BeginDrawnFollow();
        if (cinematic != null)
        {
            if (cinematic.Steer(this, Time.DeltaTime, out var shot))
            {
                Transform.Position = shot;
            }
            else
            {
                cinematic = null;
                Transform.Position = shot;
                velocity = Vector3.Zero;
            }
        }
        else if (followTarget != null)
        {
            var goal = Goal();
            Transform.Position = Clamp(smoothTime <= 0f
                ? goal
                : VectorMath.SmoothDamp(Transform.Position, goal, ref velocity, smoothTime, float.PositiveInfinity, Time.DeltaTime));
        }

        // A cinematic's shots are drawn as they are; the drawn follow picks up from its last shot.
        if (cinematic == null)
        {
            FollowDrawn();
        }

        if (shakeLeft > 0f)
        {
            shakeLeft = MathF.Max(0f, shakeLeft - Time.DeltaTime);
        }
    }

    /// <summary>Whether a cinematic is moving the camera now (the follow waits).</summary>
    public bool InCinematic => cinematic != null;

    internal bool BeginCinematic(CameraCinematic c)
    {
        if (cinematic != null)
        {
            return false;
        }

        cinematic = c;
        return true;
    }

    internal void EndCinematic(CameraCinematic c)
    {
        if (ReferenceEquals(cinematic, c))
        {
            cinematic = null;
        }
    }

    /// <summary>Where following would put the camera now: the target plus offset inside the bounds, or where it is.</summary>
    internal Vector3 FollowGoal() => followTarget != null ? Clamp(Goal()) : Transform.Position;

    internal Vector3 Clamped(Vector3 p) => Clamp(p);

    internal override void EngineEnable() => GameObject.Host.Rendering.AddCamera(this);

    internal override void EngineDisable() => GameObject.Host.Rendering.RemoveCamera(this);

    private Vector3 Goal()
    {
        var t = followTarget!.Position;
        return new Vector3(t.X + followOffset.X, t.Y + followOffset.Y, Transform.Position.Z);
    }

    private Vector3 Clamp(Vector3 p) => Clamp(p, halfHeight, 0f);

    private Vector3 Clamp(Vector3 p, float half, float below)
    {
        if (!useBounds)
        {
            return p;
        }

        var screen = GameObject.Host.Rendering.ScreenSize;
        var halfWidth = half * (screen.X / screen.Y);
        var minX = boundsMin.X + halfWidth;
        var maxX = boundsMax.X - halfWidth;
        var minY = boundsMin.Y - below + half;
        var maxY = boundsMax.Y - half;
        var x = minX > maxX ? (boundsMin.X + boundsMax.X) / 2f : Mathf.Clamp(p.X, minX, maxX);
        var y = minY > maxY ? (boundsMin.Y + boundsMax.Y) / 2f : Mathf.Clamp(p.Y, minY, maxY);
        return new Vector3(x, y, p.Z);
    }
}
