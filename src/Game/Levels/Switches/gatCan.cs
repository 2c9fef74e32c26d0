using System.Collections;
using Game.Screens;
using Quenlit;

namespace Game.Levels.Switches;

/// <summary>
/// A lever on a hinge: leaning one way (or exactly level) it drives its gate to <see cref="pos1"/> or turns its
/// mirror to 90°, leaning the other way to <see cref="pos2"/> or 0°. A push by the hero arms one clank, at most
/// every half second; the first push can show a cinematic once the lever has clanked.
/// </summary>
public sealed class gatCan : Component, ISceneDataCheck
{
    private const float SoundSpeed = 1.2f;
    private const float SoundDistance = 0.5f;

    public Rigidbody2D? rigidbody2D;
    public float speedMove = 1f;
    public GameObject? Rope;
    public Transform? pos1;
    public Transform? pos2;
    public Transform? guong;
    public bool canSound;
    public bool canSet = true;
    public bool showCinematics;
    public CameraCinematic? camera2DCinematics;

    public (string Field, string Problem)? CheckSceneData() =>
        Rope != null && (pos1 == null || pos2 == null) ? (pos1 == null ? "pos1" : "pos2", "a lever's gate needs both markers")
        : Rope == null && guong == null ? ("Rope", "a lever needs a gate or a mirror (guong)")
        : null;

    protected override void Start()
    {
        rigidbody2D = GetComponent<Rigidbody2D>();
        if (Rope != null)
        {
            pos1?.SetParent(null, true);
            pos2?.SetParent(null, true);
        }
    }

    /// <summary>The sign that picks the target: the z of the lever's turn as a unit rotation (sin of half the angle).</summary>
    public static float RotationZ(float degrees) => MathF.Sin(Mathf.DeltaAngle(0f, degrees) * MathF.PI / 360f);

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var level = RotationZ(Transform.Rotation) <= 0f;
        if (Rope == null)
        {
            if (guong != null)
            {
                guong.Rotation = Mathf.LerpAngle(guong.Rotation, level ? 90f : 0f, dt);
            }

            return;
        }

        var target = level ? pos1 : pos2;
        PressFlags.Step(Rope, target, speedMove * dt);
        if (canSound && target != null && rigidbody2D != null && rigidbody2D.Velocity.Length() > SoundSpeed
            && PressFlags.Distance(Rope.Transform, target) >= SoundDistance)
        {
            AudioManager.TryGetInstance()?.Shot("GatCan");
            canSound = false;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.GameObject.Tag.Contains("Player", StringComparison.Ordinal))
        {
            return;
        }

        if (canSet)
        {
            canSound = true;
            canSet = false;
            CancelInvoke(nameof(NextSound));
            Invoke(nameof(NextSound), 0.5f);
        }

        if (showCinematics && camera2DCinematics != null)
        {
            showCinematics = false;
            StartCoroutine(nameof(StartCinematics));
        }
    }

    public void NextSound() => canSet = true;

    public IEnumerator StartCinematics()
    {
        // Shown once the lever has clanked, so the gate is already on its way.
        yield return new WaitUntil(() => !canSound);
        GamePlayCanvasController.TryGetInstance()?.SetActiveControlUIGameplay(false);
        camera2DCinematics?.Play();
        yield return new WaitForSeconds(1.5f);
        yield return new WaitForSeconds(2f);
        GamePlayCanvasController.TryGetInstance()?.SetActiveControlUIGameplay(true);
    }
}
