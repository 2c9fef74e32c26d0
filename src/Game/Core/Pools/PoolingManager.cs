using System.Collections;
using Vexlar;

namespace Game.Core;

/// <summary>
/// Reusable copies of short-lived effects and objects, taken by name and returned by being switched off.
/// Every scene load returns them all. Copies are the manager's children unless a caller gives another parent.
/// </summary>
public sealed partial class PoolingManager : SingletonBehaviour<PoolingManager>
{
    private static readonly string[] PoolNames = Enum.GetNames<NamePrefabPool>();

    public PoolingInfo[] vfxPoolingInfo = [];

    [NonSerialized]
    public List<GameObject> listVFXPool = [];

    public PoolingInfo[] gameObjectPoolingInfo = [];

    [NonSerialized]
    public List<GameObject> listObjectPool = [];

    public GameObject? keyFireFakePrefab;

    public GameObject? heartFakePrefab;

    public GameObject? magnetFakePrefab;

    public GameObject? keyIceFakePrefab;

    private readonly List<Transform> childBuffer = [];

    // Room from the start for the effects of a busy moment (run smoke, hits, pickups) waiting to go back, so they make no garbage.
    private readonly List<(GameObject Obj, float Due)> timedReturns = new(64);
    private SceneSystem? scenes;

    /// <summary>The object name of a pooled copy.</summary>
    public static string NameOf(NamePrefabPool name) =>
        (uint)name < (uint)PoolNames.Length ? PoolNames[(int)name] : name.ToString();

    protected override void Awake()
    {
        if (!CheckInstance())
        {
            // A scene's own pool list joins the kept manager, which serves every scene.
            TryGetInstance()?.Adopt(this);
            return;
        }

        scenes = GameObject.Host.Scenes;
        scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void Start()
    {
        // A newcomer that found a kept manager is on its way out; it must not fill pools of its own.
        if (scenes is null)
        {
            return;
        }

        Prewarm(vfxPoolingInfo, PrefabPoolType.VFX, listVFXPool);
        Prewarm(gameObjectPoolingInfo, PrefabPoolType.GAMEOBJECT, listObjectPool);
    }

    protected override void Update()
    {
        var now = Time.GameTime;
        for (var i = timedReturns.Count - 1; i >= 0; i--)
        {
            var (obj, due) = timedReturns[i];
            if (now + 1e-5f < due)
            {
                continue;
            }

            timedReturns.RemoveAt(i);
            if (obj != null)
            {
                obj.SetActive(false);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (scenes is not null)
        {
            scenes.SceneLoaded -= OnSceneLoaded;
            scenes = null;
        }
    }

    public GameObject? GetVFX(NamePrefabPool name, System.Numerics.Vector3 position, Transform? parent) =>
        Take(vfxPoolingInfo, listVFXPool, name, true, position, parent);

    public GameObject? GetVFX(NamePrefabPool name) => Take(vfxPoolingInfo, listVFXPool, name, false, default, null);

    public GameObject? GetObject(NamePrefabPool name, System.Numerics.Vector3 position, Transform? parent) =>
        Take(gameObjectPoolingInfo, listObjectPool, name, true, position, parent);

    public GameObject? GetObject(NamePrefabPool name) => Take(gameObjectPoolingInfo, listObjectPool, name, false, default, null);

    /// <summary>Switches <paramref name="obj"/> off after <paramref name="time"/> game seconds; a return of everything cancels it.</summary>
    /// <remarks>A list of due times rather than a routine each: effects are returned many times a second.</remarks>
    public void DisableObjectWithTime(GameObject obj, float time) => timedReturns.Add((obj, Time.GameTime + time));

    public IEnumerator TimeDisableObject(GameObject? obj, float time)
    {
        yield return new WaitForSeconds(time);
        if (obj != null)
        {
            obj.SetActive(false);
        }
    }

    /// <summary>Returns every copy: pending switch-offs are cancelled, lost copies forgotten, the manager's children switched off.</summary>
    public void DisableAllObject()
    {
        StopAllCoroutines();
        timedReturns.Clear();
        DropLost(listObjectPool);
        DropLost(listVFXPool);
        childBuffer.Clear();
        childBuffer.AddRange(Transform.Children);
        foreach (var child in childBuffer)
        {
            if (child != null)
            {
                child.GameObject.SetActive(false);
            }
        }

        childBuffer.Clear();
    }

    private void OnSceneLoaded(Scene scene)
    {
        reserved.Clear();
        DisableAllObject();
    }

    /// <summary>Takes the entries (and fake-item templates) of <paramref name="other"/> whose names this manager lacks.</summary>
    private void Adopt(PoolingManager other)
    {
        if (ReferenceEquals(other, this))
        {
            return;
        }

        vfxPoolingInfo = Merged(vfxPoolingInfo, other.vfxPoolingInfo);
        gameObjectPoolingInfo = Merged(gameObjectPoolingInfo, other.gameObjectPoolingInfo);
        keyFireFakePrefab ??= other.keyFireFakePrefab;
        keyIceFakePrefab ??= other.keyIceFakePrefab;
        heartFakePrefab ??= other.heartFakePrefab;
        magnetFakePrefab ??= other.magnetFakePrefab;
    }

    private static PoolingInfo[] Merged(PoolingInfo[] own, PoolingInfo[] offered)
    {
        var added = offered.Where(o => o is not null && !own.Any(e => e is not null && e.namePrefab == o.namePrefab)).ToArray();
        return added.Length == 0 ? own : [.. own, .. added];
    }

    private static void DropLost(List<GameObject> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] == null)
            {
                list.RemoveAt(i);
            }
        }
    }
}
