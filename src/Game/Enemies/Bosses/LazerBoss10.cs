using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 10's aimed laser, on the pivot that turns its beam (a child of the boss): readied, it darkens the
/// screen; fired, it points the beam at the readied point and swings it back to its rest angle at 30° a
/// second until the boss ends it. The beam at rest points the way the boss faces.
/// </summary>
public sealed class LazerBoss10 : Component, ISceneDataCheck
{
    /// <summary>Degrees a second of the swing back to rest.</summary>
    public const float SwingSpeed = 30f;

    public LaserBeam? lazer2;

    /// <summary>The darkness over the arena while the laser is readied and fired.</summary>
    public GameObject? objDarkness;

    /// <summary>Not read.</summary>
    public GameObject? objFlash;

    /// <summary>Not read.</summary>
    public GameObject? hit;

    public Transform? transBoss;

    /// <summary>Not read.</summary>
    public Action? OnCompleted;

    public (string Field, string Problem)? CheckSceneData() =>
        lazer2 == null ? (nameof(lazer2), "the laser needs the beam it turns")
        : transBoss == null ? (nameof(transBoss), "the laser needs the boss it faces with") : null;

    protected override void Start()
    {
        EndDarkness();
        Beam(false);
    }

    /// <summary>The layer the hero draws on above the darkness.</summary>
    public const string HeroLayer = "Player";

    // The hero's own layer while the darkness has lifted it, else null.
    private string? heroLayer;

    /// <summary>Shows the darkness; the hero, which draws under the terrain's layer, is lifted above it meanwhile.</summary>
    public void BeforeStartLazer()
    {
        if (objDarkness != null)
        {
            objDarkness.SetActive(true);
        }

        if (HeroRenderer is { } r && heroLayer is null)
        {
            heroLayer = r.sortingLayerName;
            r.sortingLayerName = HeroLayer;
        }
    }

    private static Renderer? HeroRenderer => BossLinks.Hero is { } hero && hero.playerAnimationControl != null ? hero.playerAnimationControl.meshRenderer : null;

    /// <summary>
    /// Points the beam at <paramref name="posTarget"/>, then swings it back to rest. The beam hangs turned
    /// 180° under this pivot, so the pivot takes the aim less 180°; the aim is measured in the boss's own
    /// frame, so a mirrored boss (negative x scale) mirrors it back and the beam starts on the point either way.
    /// </summary>
    public void StartLazer(Vector3 posTarget)
    {
        var from = Transform.Position.XY();
        var to = posTarget.XY();
        var parent = Transform.Parent;
        if (parent != null)
        {
            from = parent.InverseTransformPoint(new Vector3(from, 0f)).XY();
            to = parent.InverseTransformPoint(new Vector3(to, 0f)).XY();
        }

        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * Mathf.Rad2Deg;
        Transform.KillTweens();
        Transform.LocalRotation = Mathf.DeltaAngle(0f, angle - 180f);
        Beam(true);
        Transform.TweenLocalRotate(0f, SwingSpeed).SetSpeedBased().SetEase(Ease.Linear);
    }

    public void EndLazer()
    {
        Transform.KillTweens();
        Beam(false);
    }

    public void EndDarkness()
    {
        if (objDarkness != null)
        {
            objDarkness.SetActive(false);
        }

        // Back to its own layer, unless something (the exit door) has set another meanwhile.
        if (heroLayer is not null && HeroRenderer is { sortingLayerName: HeroLayer } r)
        {
            r.sortingLayerName = heroLayer;
        }

        heroLayer = null;
    }

    private void Beam(bool on)
    {
        if (lazer2 != null)
        {
            lazer2.Switch(on);
        }
    }
}
