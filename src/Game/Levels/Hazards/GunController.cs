using System.Numerics;
using Game.Core;
using Game.Enemies;

namespace Game.Levels.Hazards;

/// <summary>
/// A turret: waits, plays "shoot", fires a bullet along its up axis when the shot ends, idles, and
/// again, forever. With <see cref="checkFireUnOnBecame"/> (the default) it fires out of sight too.
/// </summary>
public sealed class GunController : Component
{
    public const float BulletScale = 0.5f;

    public float timeDelayShoot = 1f;
    public float speedBullet = 1f;
    public Transform? posSpawnBullet;
    public SkeletonAnimation? gunSke;
    public string currentAnimationState = string.Empty;
    public bool checkFireUnOnBecame = true;
    public bool checkFireOnBeCame;

    private Action? onShot;
    private Action? pendingCallback;
    private Action<TrackEntry>? onComplete;
    private DelayedCall? shootLoop;

    protected override void Start() => Shoot();

    protected override void OnBecameVisible() => checkFireOnBeCame = true;

    protected override void OnBecameInvisible() => checkFireOnBeCame = false;

    /// <summary>Starts one more shooting loop.</summary>
    public void Shoot() => (shootLoop ??= new DelayedCall(this, nameof(ShootLoop), ShootLoop)).Start(timeDelayShoot);

    public void SetShoot()
    {
        if (checkFireOnBeCame || checkFireUnOnBecame)
        {
            SpawnBullet();
        }

        SetAnimation("idle", true, 1f, null);
        Shoot();
    }

    public void SpawnBullet()
    {
        if (PoolingManager.TryGetInstance()?.GetObject(NamePrefabPool.Bullet) is not { } bullet)
        {
            return;
        }

        var at = posSpawnBullet != null ? posSpawnBullet : Transform;
        bullet.Transform.Position = at.Position;
        bullet.Transform.Rotation = at.Rotation;
        bullet.Transform.LocalScale = new Vector3(BulletScale);
        var up = Transform.Up;
        bullet.GetComponent<BulletController>()?.AddForce(new Vector2(up.X, up.Y), speedBullet);
    }

    public void SetAnimation(string nameAnim, bool loop, float timeScale, Action? _callback)
    {
        if (gunSke == null || !gunSke.IsValid || nameAnim == currentAnimationState)
        {
            return;
        }

        var entry = gunSke.AnimationState.SetAnimation(0, nameAnim, loop);
        entry.TimeScale = timeScale;
        if (_callback is not null)
        {
            // One cached handler for every shot: the loop runs all level long without making garbage.
            pendingCallback = _callback;
            entry.Complete += onComplete ??= OnTrackComplete;
        }

        currentAnimationState = nameAnim;
    }

    private void OnTrackComplete(TrackEntry entry) => pendingCallback?.Invoke();

    private void ShootLoop() => SetAnimation("shoot", false, 1f, onShot ??= SetShoot);
}
