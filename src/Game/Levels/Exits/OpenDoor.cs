using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Screens;
using Quenlit;
using Vexlar;

namespace Game.Levels.Exits;

/// <summary>
/// The exit door: the hero carrying the key opens it and wins the level by standing in it. After the
/// win it closes behind the hero.
/// </summary>
public sealed class OpenDoor : Component
{
    /// <summary>The level's exit door: the last one made, and then the one that took the key.</summary>
    public static OpenDoor? Instance;

    /// <summary>The exit door or the cage has accepted the key; the level can be won.</summary>
    public static bool openFire;

    public TypeDoor typeDoor;
    public bool isOpen;
    public GameObject? FireDoor;

    [NonSerialized]
    public Animator? anim;

    static OpenDoor() => StaticState.Register(() =>
    {
        Instance = null;
        openFire = false;
    });

    protected override void Awake()
    {
        Instance = this;
        anim = GetComponent<Animator>();
        openFire = false;
        StartCoroutine(CloseAfterWin());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Where the hero ends its victory walk: the door's centre, half a unit down.</summary>
    public Vector3 GetVictoryPos()
    {
        var p = FireDoor != null ? FireDoor.Transform.Position : Transform.Position;
        return new Vector3(p.X, p.Y - 0.5f, 0f);
    }

    /// <summary>Levels 3, 15, 25 ... 95 hold the rescue cage (level N is the scene at build index N + 1).</summary>
    public static bool isRescueLevel() => IsRescueBuildIndex(EngineHost.Current.Scenes.ActiveScene.BuildIndex);

    public static bool IsRescueBuildIndex(int buildIndex) =>
        buildIndex == 4 || ((buildIndex - 1) % 10 == 5 && buildIndex - 1 > 10);

    protected override void OnTriggerStay2D(Collider2D collision)
    {
        if (!collision.GameObject.CompareTag("Player") || HeroOf(collision) is not { hasKeyBossDoor: true } hero)
        {
            return;
        }

        var manager = GameManager.TryGetInstance();
        var won = manager is { win: true };
        if (!won)
        {
            var doors = CharacterState.Doors;
            hero.SetDoorAnimation(doors[Engine.Random.Range(0, doors.Length)]);
            if (!isOpen)
            {
                isOpen = true;
                AudioManager.TryGetInstance()?.Shot("OpenDoor");
                anim?.Play("doorFire");
            }
        }

        // With two exit doors the hero walks into the one that took the key.
        if (!openFire)
        {
            Instance = this;
        }

        openFire = true;
        manager?.CheckWin(0);
        GamePlayCanvasController.TryGetInstance()?.HideSkipGamePanel();
    }

    private static FireController? HeroOf(Collider2D collision) =>
        collision.GetComponentInParent<FireController>() ?? FireController.TryGetInstance();

    private IEnumerator CloseAfterWin()
    {
        while (GameManager.TryGetInstance() is not { win: true })
        {
            yield return null;
        }

        yield return WaitForSeconds.Of(2.5f);

        if (!isRescueLevel())
        {
            FireController.TryGetInstance()?.SetSortingOrder(true);
        }

        anim?.Play("doorFireClose");
        AudioManager.TryGetInstance()?.Shot("CloseDoor");
    }
}
