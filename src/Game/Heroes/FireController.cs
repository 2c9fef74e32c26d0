/*
 * Holds the hero's state and drives its frame. Awake gathers the components, and Start places the
 * hero at the start door and turns the controls on. Update reads the pad, runs the timers and
 * probes the surroundings; FixedUpdate then turns the stored horizontalMove into body speed and
 * picks the poses. The flag canMove gates input, steering and poses together, so clearing it hands
 * the hero to a scripted walk or to the victory.
 */
using System.Numerics;
using Game.Core;
using Game.Levels;
using Game.Screens;

namespace Vexlar;

/// <summary>
/// The hero of a level: steered by the pad, it runs, jumps and double-jumps, pushes boxes, swings its
/// sword, takes hits, dies and revives, and walks into the exit door. One per level scene.
/// Movement lives in the Movement and Jumps files, the sword and health in Combat and Life, the door
/// and the victory in Victory, the pet and magnet hooks in Hooks.
/// </summary>
public sealed partial class FireController : SingletonBehaviour<FireController>
{
    [NonSerialized]
    public PlayerAnimationController playerAnimationControl = null!;

    [NonSerialized]
    public Collider2D? col;

    [NonSerialized]
    public Rigidbody2D m_Rigidbody2D = null!;

    [NonSerialized]
    public Renderer? meshRenderer;

    [NonSerialized]
    public TargetBoxDetech? targetBoxDetech;

    public float normalSpeed = 250f;
    public float runSpeed = 40f;
    public float maxSpeed;
    public float minSpeed;
    public float m_MovementSmoothing = 0.05f;
    /// <summary>
    /// The smoothing time really in use: Steer eases it toward m_MovementSmoothing while the pad is
    /// pushed and toward zero at rest.
    /// </summary>
    public float currentMovementSmoothing;
    /// <summary>
    /// Working state that SmoothDamp carries from step to step, not the body's speed.
    /// </summary>
    public Vector3 velocity;
    /// <summary>
    /// X is the speed asked for, not the speed reached. Steer writes it only when the hero may
    /// steer, and the poses read it.
    /// </summary>
    public Vector3 targetVelocity;
    public float horizontalMove;
    public float timeScaleRunAnim;

    public bool canMove;
    public bool canJump;
    public bool forceJump = true;
    public bool m_AirControl = true;
    public float m_JumpForce = 400f;
    public bool jump;
    public bool isJumping;
    /// <summary>
    /// Airborne without a jump; a jump is marked by isJumping instead.
    /// </summary>
    public bool onAir;
    /// <summary>
    /// The landing lock, on until timeJumpDown runs out; idle is held back meanwhile.
    /// </summary>
    public bool isJumpDown;
    public float timeJumpDown;
    public bool m_Grounded;
    /// <summary>
    /// True while a second jump may still be taken; landing or using it clears it.
    /// </summary>
    public bool checkDoubleJump;
    public bool checkActiveDoubleJump;
    public float timeDelayDoubleJump;
    public float timePlayAnimJump2;
    public bool checkRotationJump;
    public bool isJumpWithSpring;
    public bool m_FacingRight = true;

    public bool isObstaclePush;
    /// <summary>
    /// A bit mask, not a layer number: the one set bit is the box layer's.
    /// </summary>
    public int whatIsObstaclePush = 1 << TargetBoxDetech.BoxLayer;
    public float pushOffset = 0.5f;
    public bool isAboveBox;
    public GameObject? handObject;

    public GameObject? doorStart;
    public bool checkMoveDoorStart;
    public bool moveToPos;
    public float posX;

    [NonSerialized]
    public Action? callBackMoveToPos;

    public bool audioJump = true;
    public GameObject? Magnet;
    public GameObject? pet;
    public Transform? posPet;

    public bool canAttack;
    public bool checkAttack;
    public int indexAnimAttack;
    public float timeCountDownCombo = 0.2f;
    public bool checkAnimEndAttack;
    public bool checkJumpAttack;
    public int numberHeath;
    public int numberHeathMax = 3;
    public bool isTakeDame = true;
    public float maxTimeDelayTakeDame = 0.2f;
    public Vector2 hitForce = new(250f, 150f);
    public bool isDead;
    public bool reviveByPet;
    public bool hasKeyBossDoor;
    public bool isDoor;
    public bool isWin;
    public Renderer? bodyMesh;
    public Renderer? headMesh;

    private const string ReviveRoutineName = "ReviveRoutine";

    /// <summary>
    /// Shared by every CheckGround post to spare an allocation, so a receiver must not write into
    /// them. True means in the air, false on the ground.
    /// </summary>
    private static readonly object[] JumpingPayload = [true];
    private static readonly object[] LandedPayload = [false];

    // The hero's timed steps, kept (made with the hero) so that hits and revives make no routine objects.
    private readonly DelayedCall hitWindow;
    private readonly DelayedCall reviveShow;
    private readonly DelayedCall reviveEnd;
    private readonly DelayedCall controlBack;

    // Whether the revive now running is the pet's (no life is paid).
    private bool revivePaidByPet;

    public FireController()
    {
        // These calls need the hero itself and its methods, which field initialisers cannot reach,
        // so they are made here.
        hitWindow = new DelayedCall(this, "HitWindow", EndHitWindow);
        reviveShow = new DelayedCall(this, ReviveRoutineName, ShowRevive, () => reviveByPet = true);
        reviveEnd = new DelayedCall(this, ReviveRoutineName, EndRevive);
        controlBack = new DelayedCall(this, nameof(GiveControlBack), GiveControlBack);
        groundAttackEnded = GroundAttackEnded;
        airAttackEnded = AirAttackEnded;
        attackEndDone = EndAttackEnd;
        swordLandingDone = SwordLandingDone;
    }

    protected override void Awake()
    {
        // When the instance check fails, nothing below runs, and this object is left without its
        // components.
        if (!CheckInstance())
        {
            return;
        }

        // The animation controller and the rigid body are added when missing, because later code
        // uses them without a null test; the other components may stay null.
        playerAnimationControl = GetComponent<PlayerAnimationController>() ?? GameObject.AddComponent<PlayerAnimationController>();
        col = GetComponent<Collider2D>();
        m_Rigidbody2D = GetComponent<Rigidbody2D>() ?? GameObject.AddComponent<Rigidbody2D>();
        meshRenderer = GetComponent<SkeletonRenderer>();
        targetBoxDetech = GetComponent<TargetBoxDetech>();
        CheckUnlockSkill();
        CheckPet();
    }

    protected override void Start() => WaitToMoveOutTheDoor();

    /// <summary>Places the hero at the start door and hands it the controls.</summary>
    public void WaitToMoveOutTheDoor()
    {
        checkMoveDoorStart = true;
        doorStart = GameObject.FindWithTag("DoorStart");
        if (doorStart != null)
        {
            var door = doorStart.Transform.Position;
            // Set 0.2 above the door's origin. Without a door in the scene the hero starts where
            // it was placed.
            Transform.Position = new Vector3(door.X, door.Y + 0.2f, 0f);
        }

        MoveOutDoorStart();
    }

    public void MoveOutDoorStart()
    {
        // Tweens still running would go on moving or scaling the hero after it has been given its
        // controls.
        Transform.KillTweens();
        isDead = false;
        canMove = true;
        canJump = true;
        runSpeed = normalSpeed;
        m_Rigidbody2D.GravityScale = 1f;
        checkMoveDoorStart = false;
        numberHeath = numberHeathMax;
        this.PostEvent(EventID.UpdateHeath);
        // With a start level of 5, the double jump opens once LevelUnlocked reaches 4.
        checkActiveDoubleJump = GameConfig.LevelUnlocked >= GameConfig.LevelStartDoubleJump - 1;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (timeDelayDoubleJump > 0f)
        {
            timeDelayDoubleJump = MathF.Max(0f, timeDelayDoubleJump - dt);
        }

        if (checkRotationJump && timePlayAnimJump2 > 0f)
        {
            // Clamped to land on exactly zero, since the vertical poses compare this timer with
            // zero.
            timePlayAnimJump2 = MathF.Max(0f, timePlayAnimJump2 - dt);
        }

        // With no gameplay canvas present, the hero is not held.
        var held = GamePlayCanvasController.TryGetInstance() is { HoldsHero: true };
        if (!held)
        {
            AttackInput();
        }

        if (GameObject.ActiveInHierarchy && canMove && !held)
        {
            ReadMoveInput();
        }
        else
        {
            // FixedUpdate reuses the last stored value, so without this reset a blocked hero would
            // keep running.
            horizontalMove = 0f;
            jump = false;
        }

        CheckJumpDown();
        ProbePush();
        // The combo time stands still during a swing and runs only between swings.
        if (!checkAttack)
        {
            ComboCountdown(dt);
        }

        ProbeHead();
    }

    protected override void FixedUpdate()
    {
        var step = Time.DeltaTime;
        // Runs before the poses because it refreshes the targetVelocity they read.
        Move(horizontalMove * step);
        if (!isWin && canMove && !checkAttack)
        {
            if (!checkAnimEndAttack)
            {
                GroundAnimation();
            }

            VerticalAnimation();
        }

        // Kept outside the test above, since a scripted walk runs with canMove off.
        StepScriptedWalk(step);
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        var tag = collision.GameObject.Tag;
        if (tag == "snow" || tag == "freeze")
        {
            // Leaving the snow or ice gives the jump and the normal speed back.
            canJump = true;
            runSpeed = normalSpeed;
        }
    }

    private void ReadMoveInput()
    {
        if (checkAttack)
        {
            // A swing blocks jumping only; the steering below is still read.
            jump = false;
        }
        else if (Input.GetButtonDown("Jump"))
        {
            // The first jump needs the ground and no second jump pending.
            if (!jump && !checkDoubleJump && m_Grounded)
            {
                jump = true;
                FirstJump();
            }

            if (checkActiveDoubleJump && !jump && checkDoubleJump && timeDelayDoubleJump <= 0f)
            {
                // Spent before the jump is made, so one landing allows at most one use of each
                // grant.
                checkDoubleJump = false;
                DoubleJump();
            }

            // Posted on each press, even one that led to no jump; the flags as they now stand
            // choose the payload.
            this.PostEvent(EventID.CheckGround, isJumping || jump ? JumpingPayload : LandedPayload);
        }

        runSpeed = normalSpeed;
        horizontalMove = Input.GetAxisRaw("Horizontal") * runSpeed;
        if (horizontalMove != 0f)
        {
            GameManager.TryGetInstance()?.ResetSmoothTime();
        }
    }
}
