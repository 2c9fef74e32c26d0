using System.Numerics;
using Game.Core;

namespace Vexlar;

/// <summary>
/// The pet of a level: it waits a moment once the hero walks off, then closes in on the hero's pet
/// anchor, slowing as it nears it, and rests within <see cref="distance"/>. The magnet pet carries a
/// magnet that pulls coins like the hero's.
/// </summary>
public sealed class PetsMove : Component
{
    public FireController? player;
    public SkeletonAnimation? spriteRenderer;
    public SkeletonData[] sprites = [];
    public bool faceRight = true;
    public float speed = 1f;
    public float distance = 1.4f;
    public float timeDelayFollowToPlayer = 0.5f;
    public float timeCountDownDelay;
    public bool canMove = true;
    public GameObject? petMagnet;
    public Renderer? bodyMesh;
    public bool movePosRandom;
    public Vector3 posRandom;

    [NonSerialized]
    private Rigidbody2D? body;

    protected override void Start()
    {
        player ??= FireController.TryGetInstance();
        body = GetComponent<Rigidbody2D>();
        spriteRenderer ??= GetComponent<SkeletonAnimation>();
        var id = GameConfig.SelectedPet;
        if (spriteRenderer != null && id >= 0 && id < sprites.Length && sprites[id] != null)
        {
            if (spriteRenderer.IsValid)
            {
                spriteRenderer.AnimationState.ClearTracks();
            }

            spriteRenderer.Initialize(sprites[id]);
        }
        else if (id >= sprites.Length)
        {
            Log.WarningOnce("pet:no-skeleton:" + id, "PetsMove: no skeleton for pet " + id);
        }

        petMagnet?.SetActive(id == GameConfig.idPetMagnet);
        Transform.SetParent(null, true);
    }

    protected override void FixedUpdate()
    {
        // A resting body falls asleep and would stop meeting the coins it touches or pulls.
        body?.WakeUp();
        if (Anchor is not { } anchor)
        {
            return;
        }

        var p = Transform.Position;
        var target = anchor.Position;
        if (Vector3.Distance(p, target) <= distance)
        {
            timeCountDownDelay = timeDelayFollowToPlayer;
        }
        else if (timeCountDownDelay <= 0f && canMove)
        {
            Transform.Position = Vector3.Lerp(p, target, Math.Clamp(speed * Time.FixedDeltaTime, 0f, 1f));
        }

        FaceHero();
    }

    protected override void Update()
    {
        if (timeCountDownDelay > 0f)
        {
            timeCountDownDelay -= Time.DeltaTime;
        }
    }

    private Transform? Anchor => player != null ? player.posPet ?? player.Transform : null;

    private void FaceHero()
    {
        if (player == null)
        {
            return;
        }

        var heroX = player.Transform.Position.X;
        var x = Transform.Position.X;
        if ((heroX > x && !faceRight) || (heroX < x && faceRight))
        {
            faceRight = !faceRight;
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        }
    }

    /// <summary>Behind the exit door with the hero.</summary>
    public void SetLayerMoveDoor()
    {
        if (bodyMesh != null)
        {
            bodyMesh.sortingLayerName = "Default";
            bodyMesh.sortingOrder = -7;
        }
    }

    public void SetPetMove(bool value) => canMove = value;

    public void SetPetMoveRandom(bool value) => movePosRandom = value;

    public void SetPetMoveDoor() => distance = 0f;

    public void StartRevivePlayer() => timeCountDownDelay = 1.5f;

    public void HidePets() => GameObject.SetActive(false);

    /// <summary>Picks a place to wander to near the anchor; nothing moves the pet there yet.</summary>
    public void CheckMoveRandom()
    {
        if (Anchor is not { } anchor)
        {
            return;
        }

        var a = anchor.Position;
        if (Vector3.Distance(Transform.Position, a) > distance)
        {
            canMove = true;
            return;
        }

        movePosRandom = true;
        posRandom = new Vector3(a.X + Random.Range(-1.5f, 1.5f), a.Y + Random.Range(-0.5f, 1.5f), 0f);
        var wantRight = posRandom.X > Transform.Position.X;
        if (wantRight != faceRight)
        {
            faceRight = wantRight;
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        }
    }
}
