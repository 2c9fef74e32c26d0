/*
 * Flies key, heart and magnet icons between points in the level and the head-up display. A flight
 * takes a free icon from GetFakeObj, places it, activates it, and starts its kept FlyInTrip with a
 * landing delegate that plays the effect and hides the icon, which frees it for reuse. Flights
 * inside the display tween in the parent's local space, while those to a cage or the revive point
 * tween in world space, so target and inWorld must agree. The icons are shared through listObjFake
 * and their trips through the trips dictionary.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Levels;
using Vexlar;

namespace Game.Screens;

public sealed partial class GamePlayCanvasController
{
    public const string KeyFireFake = "KeyFireFake";
    public const string KeyIceFake = "KeyIceFake";
    public const string HeartFake = "HeartFake";
    public const string MagnetFake = "MagnetFake";

    private static readonly string[] FlyInKinds = [KeyFireFake, KeyIceFake, HeartFake, MagnetFake];

    // Each fly-in object's kept trips, and the landings, made once.
    private readonly Dictionary<GameObject, FlyInTrip> trips = [];
    private Action<FlyInTrip>? landFireKey;
    private Action<FlyInTrip>? landIceKey;
    private Action<FlyInTrip>? landHeart;
    private Action<FlyInTrip>? landMagnet;
    private Action<FlyInTrip>? landRevive;

    /// <summary>
    /// A free fly-in object of that kind, made from the pool manager's template on first need. The
    /// objects stay for the life of the scene, so a level with many pickups creates only a handful.
    /// </summary>
    public GameObject? GetFakeObj(string name)
    {
        foreach (var o in listObjFake)
        {
            // Inactive means free. An icon in flight is active and is passed over, so two hearts
            // picked up together get two objects.
            if (o != null && o.Name == name && !o.ActiveInHierarchy)
            {
                return o;
            }
        }

        var pool = PoolingManager.TryGetInstance();
        // The parent decides what a local target means. The heart shares heartRect's parent and
        // the magnet gets magnetRect's grandparent, so the LocalPosition values used as targets
        // are in the icon's own parent space.
        var (template, parent) = name switch
        {
            KeyFireFake => (pool?.keyFireFakePrefab, keyFakeBlack?.Parent),
            KeyIceFake => (pool?.keyIceFakePrefab, keyFakeBlack?.Parent),
            HeartFake => (pool?.heartFakePrefab, heartRect?.Parent),
            MagnetFake => (pool?.magnetFakePrefab, magnetRect?.Parent?.Parent),
            _ => (null, null),
        };
        if (template == null)
        {
            // Reached for an unknown name, a missing pool manager or an unset template; callers
            // then drop the flight.
            return null;
        }

        var made = Instantiate(template, parent);
        // The search above matches by name, so without this the copy would not be found again and
        // each pickup would make another.
        made.Name = name;
        // The copy starts out free. The caller must activate it before asking for another, or it
        // would get the same object twice.
        made.SetActive(false);
        listObjFake.Add(made);
        TripOf(made);
        return made;
    }

    /// <summary>The key slot's point in the world, for a cage that flies the key from the HUD to its lock.</summary>
    public Vector2 KeySlotWorldPosition => keyFireRect == null ? Vector2.Zero : CanvasToWorld(keyFireRect.Position.XY());

    /// <summary>
    /// Flies a key icon. <paramref name="start"/> is a world point; <paramref name="target"/> is a world point
    /// for the cage key and the ice key, and a point in the fly-in's parent space for a collected fire key.
    /// </summary>
    public void SetPosKey(bool isFire, Vector2 start, Vector2 target, Action? call, bool isCageKey)
    {
        if (isFire)
        {
            var key = GetFakeObj(KeyFireFake);
            if (key == null)
            {
                return;
            }

            // The trip starts from where the object stands, so the icon must be placed before it
            // flies.
            key.Transform.Position = WorldToCanvas(start);
            key.SetActive(true);
            // The slot's key is switched off for the flight; LandFireKey switches it on again only
            // when the key was not bound for a cage.
            ActiveKey(false);
            if (call is not null)
            {
                Shot("BreakCage");
            }

            var trip = TripOf(key);
            // The trip is reused, so both values are set for every fire key; a leftover ToCage
            // would give the wrong landing.
            trip.Call = call;
            trip.ToCage = isCageKey;
            if (isCageKey)
            {
                trip.Fly(WorldToCanvas(target), 0.5f, Ease.InQuart, inWorld: true, landFireKey ??= LandFireKey);
            }
            else
            {
                // The target is already in the parent's space, so it is passed on without
                // conversion, unlike the cage target above.
                trip.Fly(target.ToVector3(), 1f, Ease.InQuart, inWorld: false, landFireKey ??= LandFireKey);
            }

            return;
        }

        var ice = GetFakeObj(KeyIceFake);
        if (ice == null)
        {
            return;
        }

        if (call is not null)
        {
            Shot("BreakCage");
        }

        ice.Transform.Position = WorldToCanvas(start);
        ice.SetActive(true);
        var iceTrip = TripOf(ice);
        iceTrip.Call = call;
        // Ice keys fly in world space and take half a second, like the cage key.
        iceTrip.Fly(WorldToCanvas(target), 0.5f, Ease.InCirc, inWorld: true, landIceKey ??= LandIceKey);
    }

    public void SetPosHeart(Vector2 start)
    {
        var heart = GetFakeObj(HeartFake);
        if (heart == null || heartRect == null)
        {
            return;
        }

        heart.Transform.Position = WorldToCanvas(start);
        heart.SetActive(true);
        // heartRect's local position is a valid target because the icon was made under the same
        // parent.
        TripOf(heart).Fly(heartRect.LocalPosition, 1f, Ease.InQuart, inWorld: false, landHeart ??= LandHeart);
    }

    public void SetPosMagnet(Vector2 start)
    {
        var magnet = GetFakeObj(MagnetFake);
        // The flight ends at the counter that holds magnetRect, whose local position is measured
        // in the icon's parent space.
        var counter = magnetRect?.Parent;
        if (magnet == null || magnetRect == null || counter == null)
        {
            return;
        }

        magnet.Transform.Position = WorldToCanvas(start);
        magnet.SetActive(true);
        TripOf(magnet).Fly(counter.LocalPosition, 1f, Ease.InQuart, inWorld: false, landMagnet ??= LandMagnet);
    }

    /// <summary>The checkpoint when one was reached, else the hero's start door.</summary>
    public Vector3 RevivePoint()
    {
        if (LevelManager.TryGetInstance() is { checkPoint: not null } levelManager)
        {
            return levelManager.GetCheckPointPos();
        }

        // With no checkpoint and no start door, the revive point falls back to the world origin.
        var door = FireController.TryGetInstance()?.doorStart;
        return door != null ? door.Transform.Position : Vector3.Zero;
    }

    public void SetHeartRevive()
    {
        var heart = GetFakeObj(HeartFake);
        if (heart == null || heartRect == null)
        {
            return;
        }

        // heartRect is already on the canvas, so its position needs no conversion, unlike a point
        // from the level.
        heart.Transform.Position = heartRect.Position;
        heart.SetActive(true);
        FlyToRevivePoint(heart);
    }

    public void SetHeartReviveByPet(GameObject? pet)
    {
        // The pet is moved first, so the heart sets off from the pet's new place beside the revive
        // point.
        SetPosPet3Revive(pet);
        var heart = GetFakeObj(HeartFake);
        if (heart == null || pet == null)
        {
            return;
        }

        heart.Transform.Position = WorldToCanvas(pet.Transform.Position.XY());
        heart.SetActive(true);
        FlyToRevivePoint(heart);
    }

    public void SetPosPet3Revive(GameObject? pet)
    {
        if (pet == null)
        {
            return;
        }

        var p = RevivePoint();
        // Half a unit left of the revive point and one unit above it: a point at (10, 2) puts the
        // pet at (9.5, 3).
        pet.Transform.Position = new Vector3(p.X - 0.5f, p.Y + 1f, 0f);
    }

    /// <summary>
    /// Creates the landing delegates ahead of the first flight. The flights use the same ??=
    /// themselves, so they also work if this has not run.
    /// </summary>
    private void MakeLandings()
    {
        landFireKey ??= LandFireKey;
        landIceKey ??= LandIceKey;
        landHeart ??= LandHeart;
        landMagnet ??= LandMagnet;
        landRevive ??= LandRevive;
    }

    /// <summary>
    /// Keeps one trip per object, so a reused icon replays its tweens instead of making new ones.
    /// </summary>
    private FlyInTrip TripOf(GameObject flyIn)
    {
        if (!trips.TryGetValue(flyIn, out var trip))
        {
            trip = new FlyInTrip(flyIn);
            trips.Add(flyIn, trip);
        }

        return trip;
    }

    private void LandFireKey(FlyInTrip trip)
    {
        var call = trip.Call;
        // Cleared before the call runs, so the kept trip holds no callback from a flight that is
        // over.
        trip.Call = null;
        call?.Invoke();
        // Played before the icon is hidden, at the spot where it landed.
        PlayEffect(NamePrefabPool.KeyRedCollectVFX, trip.Obj.Transform, trip.ToCage ? -45f : 30f);
        trip.Obj.SetActive(false);
        if (!trip.ToCage)
        {
            ActiveKey(true);
        }
    }

    private void LandIceKey(FlyInTrip trip)
    {
        var call = trip.Call;
        trip.Call = null;
        call?.Invoke();
        PlayEffect(NamePrefabPool.KeyRedCollectVFX, trip.Obj.Transform, null);
        trip.Obj.SetActive(false);
    }

    private void LandHeart(FlyInTrip trip)
    {
        if (heartRect != null)
        {
            PlayEffect(NamePrefabPool.HeartItemCollectVFX, heartRect, null);
        }

        trip.Obj.SetActive(false);
        // Tells listeners to refresh when the heart arrives, not when it sets off.
        this.PostEvent(EventID.UpdateCoin);
    }

    private void LandMagnet(FlyInTrip trip)
    {
        if (magnetRect != null)
        {
            PlayEffect(NamePrefabPool.MagnetItemCollectVFX, magnetRect, null);
        }

        // Passing true replaces a countdown already running, which then starts from the stored
        // time including the new pickup.
        ActiveMagnet(true);
        trip.Obj.SetActive(false);
    }

    // The heart's flight to the revive point, on the same kept trip as its flights to the head-up display.
    private void FlyToRevivePoint(GameObject heart) =>
        TripOf(heart).Fly(WorldToCanvas(RevivePoint().XY()), 1f, Ease.InCirc, inWorld: true, landRevive ??= LandRevive);

    // The landing only hides the heart: killing its tweens would end the kept moves.
    private static void LandRevive(FlyInTrip trip) => trip.Obj.SetActive(false);

    private static void PlayEffect(NamePrefabPool effect, Transform at, float? rotation)
    {
        var vfx = PoolingManager.TryGetInstance()?.GetVFX(effect, at.Position, at.Parent);
        if (vfx == null)
        {
            return;
        }

        // Null leaves the effect's rotation as the pool delivered it.
        if (rotation is { } r)
        {
            vfx.Transform.LocalRotation = r;
        }

        vfx.Transform.LocalScale = Vector3.One;
        vfx.GetComponent<TweenAnimation>()?.Restart();
    }

    private static void Shot(string clip) => Quenlit.AudioManager.TryGetInstance()?.Shot(clip);

    /// <summary>A world point on this canvas (the HUD lives in canvas units).</summary>
    private Vector3 WorldToCanvas(Vector2 world) =>
        GetComponent<Canvas>() is { } canvas ? canvas.WorldToCanvas(world.ToVector3()).ToVector3() : world.ToVector3();

    /// <summary>
    /// The reverse of WorldToCanvas. Without a Canvas component both return the point unchanged.
    /// </summary>
    private Vector2 CanvasToWorld(Vector2 point) =>
        GetComponent<Canvas>() is { } canvas ? canvas.CanvasToWorld(point).XY() : point;
}
