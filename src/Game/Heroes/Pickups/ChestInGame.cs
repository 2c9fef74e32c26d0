using System.Numerics;
using Game.Core;

namespace Vexlar;

/// <summary>
/// A chest the sword breaks open for a coin pack (now and then a magnet or a heart). In its egg form it
/// gives the first pet instead, to a player who never had one.
/// </summary>
public sealed class ChestInGame : Component
{
    public SkeletonAnimation? skeleton;
    public Collider2D? myColiider;
    public Vector3 startLocalScale;
    public List<int> listIdSkillAvailable = [];
    public bool isEgg;

    [NonSerialized]
    private bool opened;

    protected override void Awake()
    {
        skeleton ??= GetComponent<SkeletonAnimation>();
        myColiider ??= GetComponent<Collider2D>();
    }

    protected override void Start()
    {
        SetAnimation("idle", true, 0.9f, null);
        startLocalScale = Transform.LocalScale;
        if (isEgg && GameConfig.SelectedPet != -1 && myColiider != null)
        {
            myColiider.Enabled = false;
        }
    }

    /// <summary>The sword's message; chests get it without payload.</summary>
    public void TakeDameByPlayer()
    {
        if (opened)
        {
            return;
        }

        opened = true;
        PickupFeel.Shot("WoodBreak");
        if (myColiider != null)
        {
            myColiider.Enabled = false;
        }

        if (isEgg)
        {
            Hatch();
            return;
        }

        var pools = PoolingManager.TryGetInstance();
        if (pools?.GetVFX(NamePrefabPool.ChestOpen, Transform.Position, null) is { } open)
        {
            pools.DisableObjectWithTime(open, 1f);
        }

        var heroX = FireController.TryGetInstance()?.Transform.Position.X ?? float.NegativeInfinity;
        Transform.LocalScale = FacingScale(startLocalScale, heroX, Transform.Position.X);
        SetAnimation("break", false, 0.9f, () =>
        {
            var p = Transform.Position;
            if (PoolingManager.TryGetInstance() is { } pool && pool.GetVFX(NamePrefabPool.SwordHit, new Vector3(p.X, p.Y + 0.25f, 0f), null) is { } hit)
            {
                pool.DisableObjectWithTime(hit, 1f);
            }

            Drop(PickupFeel.Draw());
        });
    }

    /// <summary>Opened from its left the chest keeps its scale; from its right, or straight above, it is mirrored.</summary>
    public static Vector3 FacingScale(Vector3 start, float heroX, float chestX) =>
        heroX >= chestX ? new Vector3(-start.X, start.Y, start.Z) : start;

    /// <summary>The chest's drop for a draw in [0, 1], and whether it sits 0.5 above the chest.</summary>
    public static (NamePrefabPool Pool, bool Raised) DropFor(float v) =>
        v <= 0.95f ? (NamePrefabPool.CoinPackChest, false) : (v <= 0.98f ? NamePrefabPool.MagnetNormal : NamePrefabPool.HeartNormal, true);

    private void Drop(float v)
    {
        var (pool, raised) = DropFor(v);
        var p = Transform.Position;
        var at = raised ? new Vector3(p.X, p.Y + 0.5f, 0f) : p;
        PoolingManager.TryGetInstance()?.GetObject(pool, at, null)?.GetComponent<NormalItemController>()?.ShowWithQuestionBlock();
    }

    public void SetAnimation(string name, bool loop, float time, Action? callBack)
    {
        if (skeleton is not { IsValid: true })
        {
            callBack?.Invoke();
            return;
        }

        var entry = skeleton.AnimationState.SetAnimation(0, name, loop);
        entry.TimeScale = time;
        if (callBack is not null)
        {
            entry.Complete += _ => callBack();
        }
    }

    /// <summary>A sword drop with an ad badge, of a sword still locked.</summary>
    public void CheckShowSwordSkill()
    {
        listIdSkillAvailable.Clear();
        foreach (var id in GameConfig.skillDefaults)
        {
            if (!GameConfig.IsUnlockedSkill(id))
            {
                listIdSkillAvailable.Add(id);
            }
        }

        if (listIdSkillAvailable.Count == 0)
        {
            return;
        }

        var p = Transform.Position;
        var drop = PoolingManager.TryGetInstance()?.GetObject(NamePrefabPool.SwordAdsNormal, new Vector3(p.X, p.Y + 0.3f, 0f), null)?.GetComponent<NormalItemController>();
        if (drop != null)
        {
            drop.valueItem = listIdSkillAvailable[Random.Range(0, listIdSkillAvailable.Count)];
            drop.ShowWithQuestionBlock();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isEgg && other != null)
        {
            TakeDameByPlayer();
        }
    }

    private void Hatch()
    {
        if (GetComponent<Renderer>() is { } look)
        {
            look.Enabled = false;
        }

        GameConfig.SelectedPet = 0;
        GameConfig.SetPetProgress(0, 0);
        FireController.TryGetInstance()?.GetPet(Transform.Position);
    }
}
