/*
 * Ticks the animators and then the clip players that are turned on, once per Run. Attach puts the
 * system in the animation phase and registers the loader that turns a name into an
 * AnimatorController. ClipPlayer joins in OnEnable and leaves in OnDisable, through Add and
 * Remove. Run brackets each roster's loop with BeginPass and EndPass, and an exception from one
 * member is logged so that the others still tick.
 */
namespace Engine;

/// <summary>
/// Updates every enabled <see cref="Animator"/> and then every <see cref="ClipPlayer"/>, in the order
/// they were turned on, in the animation phase of the frame (after tweens, before late updates).
/// </summary>
public sealed class AnimatorSystem : IFrameSystem
{
    private readonly Roster<Animator> animators = new();
    private readonly Roster<ClipPlayer> players = new();

    private AnimatorSystem()
    {
    }

    public int AnimatorCount => animators.Count;

    public static AnimatorSystem Attach(EngineHost host)
    {
        var system = new AnimatorSystem();
        host.AddSystem(FramePhase.Animation, system);
        host.Resources.RegisterLoader(name => AnimatorController.LoadFrom(host.Resources, name));
        return system;
    }

    public void Run(EngineHost host)
    {
        // Both clocks go to each member; a clip player picks one by its updateMode.
        var game = host.Time.DeltaTime;
        var real = host.Time.UnscaledDeltaTime;
        var end = animators.BeginPass();
        try
        {
            for (var i = 0; i < end; i++)
            {
                var a = animators.At(i);
                // A slot within the pass can be empty, so null is skipped rather than ending the
                // loop.
                if (a is null)
                {
                    continue;
                }

                try
                {
                    a.Tick(game, real);
                }
                catch (Exception e)
                {
                    host.Log.Exception(e, $"animator on '{a.Name}'");
                }
            }
        }
        finally
        {
            animators.EndPass();
        }

        // The second pass opens after the first has closed, so where an animator and a clip player
        // write the same property, the player's value stands.
        end = players.BeginPass();
        try
        {
            for (var i = 0; i < end; i++)
            {
                var p = players.At(i);
                if (p is null)
                {
                    continue;
                }

                try
                {
                    p.Tick(game, real);
                }
                catch (Exception e)
                {
                    host.Log.Exception(e, $"clip player on '{p.Name}'");
                }
            }
        }
        finally
        {
            players.EndPass();
        }
    }

    internal void Add(Animator a) => animators.Add(a);

    internal void Remove(Animator a) => animators.Remove(a);

    internal void Add(ClipPlayer p) => players.Add(p);

    internal void Remove(ClipPlayer p) => players.Remove(p);
}
