using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Levels;
using Quenlit;
using Vexlar;

namespace Game.Enemies;

/// <summary>
/// The steps every normal enemy shares when the sword kills it, and the small look-ups they all need.
/// Each enemy calls them in its own order.
/// </summary>
internal static class EnemyKit
{
    /// <summary>Force pushing a corpse up and away from the hero.</summary>
    public static readonly Vector2 DeathPush = new(1000f, 2500f);

    public static Transform? Hero => FireController.TryGetInstance() is { } hero ? hero.Transform : null;

    /// <summary>Effects count as on only at full volume.</summary>
    public static bool EffectsOn =>
        (AudioManager.TryGetInstance() is { } audio ? audio.sfxVolume : Preferences.GetFloat("SFX Volume", 1f)) == 1f;

    public static void Shot(string sound) => AudioManager.TryGetInstance()?.Shot(sound);

    /// <summary>The payload's second item picks the hit sound; the sword always sends it.</summary>
    public static void HitSound(object[]? value) =>
        Shot(value is { Length: > 1 } && value[1] is false ? "Attack2OnBoss" : "Attack1OnBoss");

    public static void Haptic() => Vibration.Vibrate(HapticTypes.MediumImpact);

    public static void Burst(Vector3 position) =>
        PoolingManager.TryGetInstance()?.GetVFX(NamePrefabPool.BombVFX, position, null);

    /// <summary>The floating "+100" half a unit above the enemy and the coins into the level's tally.</summary>
    public static void PayCoins(Vector3 position)
    {
        var label = PoolingManager.TryGetInstance()?.GetObject(NamePrefabPool.EffValueCoin, new Vector3(position.X, position.Y + 0.5f, 0f), null);
        label?.GetComponent<EffValueCoin>()?.SetValue(GameConfig.coinValue);
        GameManager.TryGetInstance()?.CollectCoin(GameConfig.coinValue);
    }

    /// <summary>
    /// What a kill leaves: the burst, then the gem for a gem enemy or the coins for any other.
    /// True when coins were paid (a gem kill is not counted as a kill).
    /// </summary>
    public static bool Spoils(Vector3 position, bool isEnemyGem = false)
    {
        Burst(position);
        if (isEnemyGem)
        {
            DropGem(position);
            return false;
        }

        PayCoins(position);
        return true;
    }

    /// <summary>The corpse's last steps: no more contacts, flung away, switched off three seconds later.</summary>
    public static void Collapse<T>(Component enemy, Rigidbody2D? body)
        where T : Collider2D
    {
        DisableCollider<T>(enemy);
        Fling(body, enemy.Transform);
        enemy.Invoke("DisableEnemy", 3f);
    }

    /// <summary>
    /// Sets an animation on track 0 unless it is the one last set there; the track plays at its own pace
    /// whatever the caller asks. <paramref name="completed"/> runs when that animation completes.
    /// </summary>
    public static void Play(SkeletonAnimation? skeleton, ref string current, string name, bool loop, Action? completed = null) =>
        Play(skeleton, ref current, name, loop, completed is null ? null : OnComplete(completed));

    // Its own method, so a call without a handler makes no closure.
    private static Action<TrackEntry> OnComplete(Action completed) => _ => completed();

    /// <summary>As above, with a completion handler the caller keeps: an attack played every few seconds makes none.</summary>
    public static void Play(SkeletonAnimation? skeleton, ref string current, string name, bool loop, Action<TrackEntry>? completed)
    {
        if (skeleton == null || !skeleton.IsValid || name == current)
        {
            return;
        }

        var entry = skeleton.AnimationState.SetAnimation(0, name, loop);
        entry.TimeScale = 1f;
        if (completed is not null)
        {
            entry.Complete += completed;
        }

        current = name;
    }

    /// <summary>The attack rhythm: the first wait, then the usual pause, then the attack.</summary>
    public static IEnumerator AttackAfter(float first, float pause, Action attack)
    {
        yield return WaitForSeconds.Of(first);
        yield return WaitForSeconds.Of(pause);
        attack();
    }

    /// <summary>Hooks the skeleton's animation events; null (nothing hooked) without a usable skeleton.</summary>
    public static Action<TrackEntry, SkeletonEvent>? Listen(SkeletonAnimation? skeleton, Action<TrackEntry, SkeletonEvent> handler)
    {
        if (skeleton == null || !skeleton.IsValid)
        {
            return null;
        }

        skeleton.AnimationState.Event += handler;
        return handler;
    }

    public static void Unlisten(SkeletonAnimation? skeleton, Action<TrackEntry, SkeletonEvent>? handler)
    {
        if (handler is not null && skeleton != null && skeleton.IsValid)
        {
            skeleton.AnimationState.Event -= handler;
        }
    }

    /// <summary>A looping enemy sound may play only at full effects volume, on screen, in a running game, alive.</summary>
    public static void LoopSound(AudioSource? source, bool play, bool dead, bool paused, bool visible)
    {
        if (source != null)
        {
            source.Enabled = play && !dead && !paused && visible && EffectsOn;
        }
    }

    /// <summary>A gem enemy leaves the level's gem where it died instead of coins.</summary>
    public static void DropGem(Vector3 position) =>
        PoolingManager.TryGetInstance()?.GetObject(NamePrefabPool.GemCollectVFX, new Vector3(position.X, position.Y + 0.5f, 0f), null);

    /// <summary>A gem enemy whose gem was already taken never shows.</summary>
    public static bool HiddenAsGem(bool isEnemyGem, GameObject enemy)
    {
        if (!isEnemyGem || GameConfig.CheckShowEnemyGem())
        {
            return false;
        }

        enemy.SetActive(false);
        return true;
    }

    /// <summary>Flings the corpse away from the hero; at the hero's own x it goes toward larger x.</summary>
    public static void Fling(Rigidbody2D? body, Transform enemy)
    {
        if (body == null)
        {
            return;
        }

        body.BodyType = RigidbodyType2D.Dynamic;
        var hero = Hero;
        var side = hero == null || enemy.Position.X - hero.Position.X >= 0f ? 1f : -1f;
        body.AddForce(new Vector2(DeathPush.X * side, DeathPush.Y));
    }

    public static void PostKill(EnemyName kind, object sender)
    {
        if (kind >= EnemyName.E1 && kind <= EnemyName.E8)
        {
            EventDispatcher.PostEvent(EventID.KillE1 + (int)kind, sender);
        }
    }

    public static void DisableCollider<T>(Component enemy)
        where T : Collider2D
    {
        if (enemy.GetComponent<T>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    /// <summary>One praise text of a random kind at the enemy.</summary>
    public static void PraiseText(Vector3 position) =>
        PoolingManager.TryGetInstance()?.GetObject((NamePrefabPool)Random.Range((int)NamePrefabPool.TXTEFF_Acid, (int)NamePrefabPool.TXTEFF_Good + 1), position, null);

    public static bool IsPlayer(Collision2D collision) => collision.Collider != null && collision.Collider.CompareTag("Player");

    /// <summary>Touch damage: one heart, on entering the contact.</summary>
    public static void TouchHero(Transform source) => FireController.TryGetInstance()?.TakeTheHit(1, source);
}
