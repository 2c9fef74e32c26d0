namespace Vexlar;

/// <summary>
/// Opens the sword's hitbox only during a swing: the attack animations key the events "hit_on" and
/// "hit_off" in the skeleton data, and any animation that starts closes it again, so a swing cut short
/// never leaves the sword live. Put it beside the hitbox's trigger and a bone follower on the sword bone.
/// </summary>
public sealed class SwordHitboxGate : Component
{
    public const string OpenEvent = "hit_on";
    public const string CloseEvent = "hit_off";

    public SkeletonComponent? skeleton;

    public Collider2D? hitbox;

    private AnimationState? state;

    public bool IsOpen => hitbox != null && hitbox.Enabled;

    protected override void Awake() => hitbox ??= GetComponent<Collider2D>();

    protected override void Start()
    {
        SetOpen(false);
        if (skeleton != null && skeleton.IsValid)
        {
            state = skeleton.AnimationState;
            state.Start += OnEntryStart;
            state.Complete += OnEntryStart;
            state.Event += OnEvent;
        }
    }

    protected override void OnDestroy()
    {
        if (state is not null)
        {
            state.Start -= OnEntryStart;
            state.Complete -= OnEntryStart;
            state.Event -= OnEvent;
            state = null;
        }
    }

    // A hero standing still falls asleep in the physics world, and a sleeping body finds no new contacts.
    protected override void FixedUpdate()
    {
        if (IsOpen && hitbox!.AttachedRigidbody is { IsSleeping: true } body)
        {
            body.WakeUp();
        }
    }

    private void OnEntryStart(TrackEntry entry)
    {
        if (entry.TrackIndex == 0)
        {
            SetOpen(false);
        }
    }

    private void OnEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == OpenEvent)
        {
            SetOpen(true);
        }
        else if (e.Name == CloseEvent)
        {
            SetOpen(false);
        }
    }

    private void SetOpen(bool open)
    {
        if (hitbox != null && hitbox.Enabled != open)
        {
            hitbox.Enabled = open;
            if (open)
            {
                hitbox.AttachedRigidbody?.WakeUp();
            }
        }
    }
}
