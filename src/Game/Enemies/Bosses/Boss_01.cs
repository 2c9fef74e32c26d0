using System.Collections;
using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 1: hangs high until the hero steps into its start trigger, drops in and is stunned by the
/// landing, then alternates a run of 4 or 5 jumps (ending in a stun) with a spike volley.
/// </summary>
public sealed partial class Boss_01 : BossBase
{
    public GameObject? arrows;

    public string anim_Scream = "scream";
    public string anim_Stun = "stun";
    public string anim_JumpDown = "jump_down";
    public string anim_JumpUp = "jump_up";

    /// <summary>Local x range inside which the boss picks its jump direction freely.</summary>
    public float maxX;
    public float minX;

    /// <summary>Take-off velocity toward +x; mirrored for −x.</summary>
    public Vector2 jumpForce = new(3f, 9f);

    public Vector2 mJumpForce;

    /// <summary>Jumps left in the run after the one in the air.</summary>
    public int jumpCount;

    public float startScaleX;

    public bool justJump;

    public Camera? shake;

    public float posYSpawnCrack;

    public int numberAttack;

    /// <summary>The next "jump" event is the opening drop.</summary>
    public bool checkFirst = true;

    // The fight's steps and handlers, made at its start: it goes round its cycle for as long as it lasts.
    private DelayedCall? landing;
    private DelayedCall? nextAction;
    private DelayedCall? spikes;
    private Action? toJumpUp;
    private Action? toIdle;
    private Action? chosen;
    private Action? shot;
    private Action? gotUp;

    protected override void Start()
    {
        StartData();
        startScaleX = Transform.LocalScale.X;
        MakeSteps();
        SetAnimation(anim_Idle, true, 1f, null);
        ListenToRig(OnSkeletonEvent);

        if (arrows != null)
        {
            arrows.Transform.SetParent(null, true);
            arrows.Transform.LocalScale = new Vector3(0.15f, 0.15f, 1f);
            BuildSpikes(arrows);
        }
    }

    /// <summary>
    /// The volley's bodies and shapes are built now rather than when the first volley flies: the hidden spikes are
    /// switched on and off once with their own script held off, so none is shot or moved.
    /// </summary>
    private static void BuildSpikes(GameObject volley)
    {
        if (volley.ActiveSelf)
        {
            return;
        }

        var spikes = volley.GetComponentsInChildren<BossArrow>(true);
        foreach (var spike in spikes)
        {
            spike.Enabled = false;
        }

        volley.SetActive(true);
        volley.SetActive(false);
        foreach (var spike in spikes)
        {
            spike.Enabled = true;
        }
    }

    /// <summary>The start trigger: a short pause, a scream, then the opening drop.</summary>
    public void DownStart()
    {
        if (isDefeated)
        {
            return;
        }

        SetAnimation(anim_Idle, true, 1f, null);
        Invoke(nameof(BossDown), 0.5f);
    }

    public void BossDown()
    {
        if (isDefeated)
        {
            return;
        }

        Audio?.Shot("Boss_Lv10_Scream");
        SetAnimation(anim_Scream, false, 1f, toJumpUp ??= ToJumpUp);
    }

    private void ToJumpUp() => SetAnimation(anim_JumpUp, false, 1f, null);

    private void ToIdle() => SetAnimation(anim_Idle, true, 1f, null);

    /// <summary>Plays <paramref name="name"/> even when it is current, and sets the speed of the whole state.</summary>
    public void SetAnimationWithEvents(string name, bool loop, float time)
    {
        currentAnimName = name;
        if (skeletonAnimation == null || !skeletonAnimation.IsValid)
        {
            return;
        }

        skeletonAnimation.AnimationState.SetAnimation(0, name, loop);
        skeletonAnimation.AnimationState.TimeScale = time;
    }

    private void OnSkeletonEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (isDefeated)
        {
            return;
        }

        switch (e.Name)
        {
            case "jump":
                OnJumpEvent();
                break;
            case "attack":
                ReleaseSpikes();
                break;
        }
    }

    private void OnJumpEvent()
    {
        Audio?.Shot("Boss_Lv10_Jump");
        justJump = true;
        if (rb2 == null)
        {
            return;
        }

        if (checkFirst)
        {
            checkFirst = false;
            rb2.BodyType = RigidbodyType2D.Dynamic;
            rb2.Velocity = new Vector2(0f, -mJumpForce.Y);
            Invoke(nameof(SetScale), 0.4f);
        }
        else
        {
            rb2.Velocity = mJumpForce;
        }
    }

    public void SetScale() => Transform.LocalScale = new Vector3(startScaleX, startScaleX, startScaleX);

    private void ReleaseSpikes()
    {
        if (arrows == null)
        {
            return;
        }

        arrows.Transform.Position = Transform.Position;
        var volley = arrows.Transform.Children;
        for (var i = 0; i < volley.Count; i++)
        {
            volley[i].GameObject.SetActive(true);
        }

        arrows.SetActive(true);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!justJump || isDefeated || other == null || !other.CompareTag("Ground"))
        {
            return;
        }

        justJump = false;
        MakeSteps();
        landing!.Start(0.7f);
    }

    /// <summary>The landing's shake, sound and animation; 0.7 s later <see cref="Landed"/>.</summary>
    private void Land()
    {
        if (shake != null)
        {
            shake.Shake("SmallExplosion");
        }

        Audio?.Shot("Boss_Lv10_JumpDown");
        BossLinks.Haptic();
        SetAnimation(anim_JumpDown, false, 1f, toIdle ??= ToIdle);
    }

    private void Landed()
    {
        if (jumpCount <= 0)
        {
            SetStun();
        }
        else
        {
            jumpCount--;
            StartJump();
        }
    }
}
