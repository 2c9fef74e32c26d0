/*
 * Poses the skeletons once per frame and then moves the followers. Attach creates the system, puts
 * it in the animation phase and registers the skeleton data loader. Components enter and leave
 * through Add and Remove, which change the same two rosters that Run walks. Followers come second,
 * so each Follow call happens after this frame's ticks.
 */
namespace Engine;

/// <summary>
/// Updates every enabled skeleton, in the order they were turned on, in the animation phase (after the
/// state animators), then moves the bone followers. Loads skeleton data for content by name.
/// </summary>
public sealed class SkeletonSystem : IFrameSystem
{
    private readonly Roster<SkeletonComponent> skeletons = new();
    private readonly Roster<BoneFollower> followers = new();

    private SkeletonSystem()
    {
    }

    public int SkeletonCount => skeletons.Count;

    public static SkeletonSystem Attach(EngineHost host)
    {
        var system = new SkeletonSystem();
        host.AddSystem(FramePhase.Animation, system);
        host.Resources.RegisterLoader(name => SkeletonData.LoadFrom(host.Resources, name));
        return system;
    }

    public void Run(EngineHost host)
    {
        var game = host.Time.DeltaTime;
        var real = host.Time.UnscaledDeltaTime;
        // The bound is taken before the loop, so it stays put even if a Tick adds another
        // skeleton.
        var end = skeletons.BeginPass();
        try
        {
            for (var i = 0; i < end; i++)
            {
                var s = skeletons.At(i);
                if (s is null)
                {
                    continue;
                }

                // Caught per skeleton, so one that throws is logged with its name and those after
                // it still tick this frame.
                try
                {
                    s.Tick(game, real);
                }
                catch (Exception e)
                {
                    host.Log.Exception(e, $"skeleton on '{s.Name}'");
                }
            }
        }
        finally
        {
            // In a finally, so the pass is closed even when an exception leaves the loop.
            skeletons.EndPass();
        }

        end = followers.BeginPass();
        try
        {
            for (var i = 0; i < end; i++)
            {
                followers.At(i)?.Follow();
            }
        }
        finally
        {
            followers.EndPass();
        }
    }

    internal void Add(SkeletonComponent s) => skeletons.Add(s);

    internal void Remove(SkeletonComponent s) => skeletons.Remove(s);

    internal void Add(BoneFollower f) => followers.Add(f);

    internal void Remove(BoneFollower f) => followers.Remove(f);
}
