using System.Numerics;
using Quenlit;
using Vexlar;

namespace Game.Levels.Movers;

/// <summary>
/// A rolling box the hero drives by walking on top of it: while the hero's box sensor touches a box,
/// holding right pushes the box left and holding left pushes it right. Its rolling sound follows its speed.
/// </summary>
public sealed class BoxMoving : Component
{
    private const float OnTopMargin = 0.1f;

    public bool checkMove;
    public bool checkUp;
    public AudioSource? audioSource;
    public float BoxPosY;
    public float speed = 7000f;
    public Rigidbody2D? rigidBody;
    public TargetBoxDetech? targetBoxDetech;
    public GameObject? player;
    public bool isPlayerCollision;

    protected override void Awake()
    {
        rigidBody = GetComponent<Rigidbody2D>();
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Tag != "Player")
        {
            return;
        }

        player = collision.GameObject;
        isPlayerCollision = true;
        BoxPosY = Transform.Position.Y;

        if (IsOnTop(player.Transform.Position.Y, BoxPosY))
        {
            targetBoxDetech = player.GetComponent<TargetBoxDetech>();
            checkUp = true;
            if (player.GetComponent<FireController>() is { } hero)
            {
                hero.isAboveBox = true;
            }
        }
    }

    /// <summary>
    /// Whether a hero whose contact begins at that height stands on the box: 0.1 above its y or more
    /// (compared with a float's slack, so a hero placed exactly 0.1 above counts).
    /// </summary>
    public static bool IsOnTop(float heroY, float boxY) => heroY - boxY >= OnTopMargin - 1e-5f;

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        if (collision.GameObject.Tag.Contains("Player", StringComparison.Ordinal))
        {
            isPlayerCollision = true;
        }
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (collision.GameObject.Tag != "Player")
        {
            return;
        }

        isPlayerCollision = false;
        if (targetBoxDetech != null && targetBoxDetech.GameObject == collision.GameObject)
        {
            targetBoxDetech = null;
        }

        checkUp = false;
        if (collision.GameObject.GetComponent<FireController>() is { } hero)
        {
            hero.isAboveBox = false;
        }
    }

    protected override void FixedUpdate() => MoveBox();

    public void MoveBox()
    {
        if (targetBoxDetech != null && checkUp && targetBoxDetech.IsCollisionBox() && rigidBody != null)
        {
            var axis = Input.GetAxisRaw("Horizontal");
            var push = speed * Time.FixedDeltaTime;
            if (axis > 0f)
            {
                rigidBody.AddForce(new Vector2(-push, 0f));
            }
            else if (axis < 0f)
            {
                rigidBody.AddForce(new Vector2(push, 0f));
            }
        }

        if (audioSource == null)
        {
            return;
        }

        var sfx = AudioManager.TryGetInstance()?.sfxVolume ?? 0f;
        audioSource.volume = sfx == 0f || !isPlayerCollision || rigidBody == null ? 0f : rigidBody.Velocity.Length();
        audioSource.Refresh();
    }
}
