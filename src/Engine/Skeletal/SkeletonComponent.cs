using System.Numerics;

namespace Engine;

/// <summary>
/// A skeleton on an object: its data, skin and animation state. Skeletons update in the animation
/// phase of the frame (after tweens): the state advances by the frame time times <see cref="TimeScale"/>,
/// its callbacks run, the pose is applied and the bones are placed. Tint and opacity go through
/// <see cref="Color"/>, so colour and fade tweens work on skeletons too.
/// </summary>
public abstract class SkeletonComponent : Component, IRosterMember, IColorTarget
{
    public SkeletonData? skeletonData;

    /// <summary>Skin put on at start; empty uses the default skin.</summary>
    public string? initialSkinName;

    /// <summary>Animation set on track 0 at start, if any.</summary>
    public string? startingAnimation;
    public bool startingLoop = true;

    /// <summary>Speed of this skeleton as a whole, on top of the state's and each entry's.</summary>
    public float timeScale = 1f;

    /// <summary>Run on real time (screens that animate while the game is paused).</summary>
    public bool unscaledTime;

    private Skeleton? skeleton;
    private AnimationState? state;
    private int rosterSlot = -1;

    int IRosterMember.RosterSlot
    {
        get => rosterSlot;
        set => rosterSlot = value;
    }

    public bool IsValid => skeleton is not null;

    public Skeleton Skeleton => skeleton ?? throw new InvalidOperationException($"skeleton on '{Name}' has no skeleton data");

    public AnimationState AnimationState => state ?? throw new InvalidOperationException($"skeleton on '{Name}' has no skeleton data");

    public SkeletonData? SkeletonData => skeletonData;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value;
    }

    /// <summary>True for a skeleton drawn on a UI canvas.</summary>
    public virtual bool IsUi => false;

    public Color Color
    {
        get => skeleton?.Color ?? Color.White;
        set
        {
            if (skeleton is not null)
            {
                skeleton.Color = value;
            }
        }
    }

    /// <summary>From skeleton space to the world (or to the canvas for a UI skeleton).</summary>
    public virtual Matrix3x2 SkeletonToWorld => Transform.WorldMatrix;

    /// <summary>Builds the skeleton and state from <paramref name="data"/> (starting skin and animation included).</summary>
    public void Initialize(SkeletonData data)
    {
        skeletonData = data;
        Initialize(overwrite: true);
    }

    /// <summary>Builds the skeleton from <see cref="skeletonData"/>; without <paramref name="overwrite"/> an existing one stays.</summary>
    public void Initialize(bool overwrite)
    {
        if ((skeleton is not null && !overwrite) || skeletonData is null)
        {
            return;
        }

        skeleton = new Skeleton(skeletonData);
        state = new AnimationState(skeletonData.StateData);
        if (!string.IsNullOrEmpty(initialSkinName))
        {
            skeleton.SetSkin(initialSkinName);
            skeleton.SetSlotsToSetupPose();
        }

        if (!string.IsNullOrEmpty(startingAnimation))
        {
            state.SetAnimation(0, startingAnimation, startingLoop);
        }

        Update(0f);
    }

    /// <summary>Advances the state by <paramref name="deltaTime"/> seconds, applies it and places the bones, now; 0 just shows the current state.</summary>
    public void Update(float deltaTime)
    {
        if (skeleton is null || state is null)
        {
            return;
        }

        state.Update(deltaTime);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    public Bone? FindBone(string boneName) => skeleton?.FindBone(boneName);

    /// <summary>Where a bone is in the world (the object's position when there is no such bone).</summary>
    public Vector2 GetBoneWorldPosition(string boneName) =>
        FindBone(boneName) is { } b ? b.GetWorldPosition(SkeletonToWorld) : Transform.Position.XY();

    /// <summary>Appends what the skeleton draws now, in draw order; returns how many items were added.</summary>
    public int CollectDrawItems(List<SkeletonDrawItem> into) => skeleton?.CollectDrawItems(into, SkeletonToWorld) ?? 0;

    internal void Tick(float gameDelta, float realDelta) => Update((unscaledTime ? realDelta : gameDelta) * timeScale);

    protected override void Awake() => Initialize(overwrite: false);

    protected override void OnEnable() => GameObject.Host.Skeletons.Add(this);

    protected override void OnDisable() => GameObject.Host.Skeletons.Remove(this);
}
