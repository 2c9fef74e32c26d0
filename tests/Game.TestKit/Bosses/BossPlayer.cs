using System.Globalization;
using System.Text;
using Game.Enemies.Bosses;

namespace Game.Tests.Bosses;

/// <summary>
/// The boss test player: plays a boss level through the same controls as a person (the Horizontal axis,
/// Attack and Jump, merged into each frame's raw input as an input script's are), deciding each frame from what is on the
/// screen (<see cref="BossSight"/>) with the boss's strategy from <see cref="BossStrategies"/>. Once the
/// boss is gone it takes the key and walks into the exit door. It writes what it pressed as an input
/// script, so a fight can be replayed and watched.
/// <code>
/// var player = new BossPlayer(run.Host);
/// run.RunUntil(() => { player.Step(LevelRun.Frame); return run.Scene != "Level10"; }, 240f);
/// player.Dispose();
/// </code>
/// Disposing it lets go of every control.
/// </summary>
public sealed class BossPlayer : IDisposable
{
    private const float JumpHold = 0.15f;

    private readonly EngineHost host;
    private readonly BossStrategy strategy;
    private readonly StringBuilder script = new();
    private float axis;
    private bool attack;
    private bool jump;
    private float jumpHeld;
    private double time;

    /// <summary>Plays the boss of the active scene.</summary>
    public BossPlayer(EngineHost host)
    {
        this.host = host;
        var boss = EngineObject.FindObjectOfType<BossBase>() ?? throw new InvalidOperationException("the scene has no boss");
        Sight = new BossSight(boss);
        strategy = BossStrategies.For(boss);
        host.Input.AddFeeder(Feed);
    }

    public BossSight Sight { get; }

    /// <summary>The input script of everything pressed so far (times on the unscaled clock since start-up).</summary>
    public string Script => script.ToString();

    /// <summary>Looks and presses for the coming frame of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        // Stamped with the clock the coming frame reads its input at, in double and a tenth of a millisecond early,
        // so neither float rounding late in a long fight nor the five printed decimals ever delay it a frame.
        time = host.Time.RealTime + dt - 0.0001;
        Sight.JumpHeld = jump;
        if (!Sight.Look(dt))
        {
            return;
        }

        var press = Sight.BossGone ? Finish(Sight) : strategy.Decide(Sight);
        Press(press, dt);
    }

    /// <summary>After the fight: fetch the dropped key, then walk into the exit door.</summary>
    private static BossPress Finish(BossSight see)
    {
        var target = see.Key is { } key ? key.X : see.ArenaRight + 0.5f;
        var dx = target - see.Hero.X;
        return new BossPress(MathF.Abs(dx) > 0.15f ? MathF.Sign(dx) : 0f);
    }

    private void Press(BossPress press, float dt)
    {
        if (axis != press.Horizontal)
        {
            axis = press.Horizontal;
            Send("Horizontal " + axis.ToString("0", CultureInfo.InvariantCulture));
        }

        if (attack != press.Attack)
        {
            attack = press.Attack;
            Send(attack ? "Attack 1" : "Attack 0");
        }

        // A jump is a short press: held a few frames, then let go before the next one.
        jumpHeld = jump ? jumpHeld + dt : 0f;
        if (jump && (jumpHeld > JumpHold || Sight.BossGone))
        {
            jump = false;
            Send("Jump up");
        }
        else if (!jump && press.Jump && Sight.HeroOnGround)
        {
            jump = true;
            Send("Jump down");
        }
    }

    public void Dispose() => host.Input.RemoveFeeder(Feed);

    private void Feed(RawInput raw)
    {
        raw.MergeVirtual(VirtualControl.Horizontal, axis);
        raw.MergeVirtual(VirtualControl.Attack, attack ? 1f : 0f);
        raw.MergeVirtual(VirtualControl.Jump, jump ? 1f : 0f);
    }

    private void Send(string line)
    {
        script.Append(time.ToString("0.00000", CultureInfo.InvariantCulture)).Append(' ').Append(line).Append('\n');
    }
}
