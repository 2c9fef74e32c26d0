using System.Numerics;
using Game.Core;
using Game.Levels;

namespace Vexlar;

/// <summary>
/// The second hero: no sword, no double jump, no health and no pet. It jumps while the jump is held, dies
/// at the first touch of fire, and revives one unit above the last ground it stood on. Its moves live here
/// and in the Animation file, its contacts in Contacts, death and revive in Life, the door in Victory.
/// </summary>
public sealed partial class IceController : SingletonBehaviour<IceController>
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
    public float currentMovementSmoothing;
    public Vector3 velocity;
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
    public bool onAir;
    public bool isJumpDown;
    public float timeJumpDown;
    public bool m_Grounded;
    public bool m_FacingRight = true;
    public bool audioJump = true;

    public bool isObstaclePush;
    public int whatIsObstaclePush = 1 << TargetBoxDetech.BoxLayer;
    public float pushOffset = 0.5f;
    public bool isAboveBox;
    public GameObject? handObject;
    public GameObject? Magnet;
    public Transform? posPet;
    public bool isDead;
    public bool isDoor;
    public bool isWin;

    /// <summary>Where the hero revives: one unit above its last standing contact (its start until it has stood).</summary>
    public Vector3 hs;
    public bool hasKey;
    public int m_WhatIsGround = 1 << 11;
    public Transform? m_GroundCheck;
    public GameObject? arrow;
    public GameObject? sang;

    protected override void Awake()
    {
        if (!CheckInstance())
        {
            return;
        }

        playerAnimationControl = GetComponent<PlayerAnimationController>() ?? GameObject.AddComponent<PlayerAnimationController>();
        col = GetComponent<Collider2D>();
        m_Rigidbody2D = GetComponent<Rigidbody2D>() ?? GameObject.AddComponent<Rigidbody2D>();
        meshRenderer = GetComponent<SkeletonRenderer>();
        targetBoxDetech = GetComponent<TargetBoxDetech>();
    }

    protected override void Start()
    {
        isDead = false;
        canMove = true;
        canJump = true;
        hasKey = false;
        runSpeed = normalSpeed;

        // A death before the first standing contact brings the hero back where it began, not to the origin.
        hs = Transform.Position;
        playerAnimationControl.SetAnimation(CharacterState.Idle, true, 1f);
    }

    protected override void Update()
    {
        if (GameObject.ActiveInHierarchy && canMove)
        {
            ReadMoveInput();
        }
        else
        {
            horizontalMove = 0f;
            jump = false;
        }

        var p = Transform.Position;
        // The segment 0.2 wide at the feet, as a thin band: the resting feet sit a hair inside the ground,
        // where a line cast that starts inside a collider sees nothing.
        m_Grounded = Physics2D.OverlapBox(new Vector2(p.X, p.Y), new Vector2(0.2f, 0.1f), 0f, m_WhatIsGround) != null;
        CheckJumpDown();
        ProbePush();
    }

    protected override void FixedUpdate()
    {
        Move(horizontalMove * Time.DeltaTime);
        if (!isWin)
        {
            GroundAnimation();
            VerticalAnimation();
        }
    }

    // The jump is held, not pressed: a hero that keeps it down jumps again as it lands.
    private void ReadMoveInput()
    {
        if (!jump)
        {
            jump = Input.GetAxisRaw("Jump") >= 1f;
            Jump();
        }

        runSpeed = normalSpeed;
        horizontalMove = Input.GetAxisRaw("Horizontal") * runSpeed;
        if (horizontalMove != 0f)
        {
            GameManager.TryGetInstance()?.ResetSmoothTime();
        }
    }

    public void Move(float move)
    {
        if (HeroBody.Steer(m_Rigidbody2D, move, canMove && (m_Grounded || m_AirControl), m_MovementSmoothing, ref currentMovementSmoothing, ref velocity, ref targetVelocity, m_FacingRight))
        {
            Flip();
        }
    }

    public void Flip()
    {
        m_FacingRight = !m_FacingRight;
        HeroBody.Mirror(Transform);
    }

    /// <summary>This physics step's move: the pad's speed times the step.</summary>
    public float GetMoveSpeed() => horizontalMove * Time.FixedDeltaTime;

    public void SetWithChangePlayer() => m_Rigidbody2D.VelocityX = 0f;
}
