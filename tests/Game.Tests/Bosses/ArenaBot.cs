using System.Globalization;
using System.Text;
using Game.Enemies.Bosses;
using Vexlar;

namespace Game.Tests.Bosses;

/// <summary>
/// Plays a boss arena the way a careful person would: keeps its distance while the boss is dangerous,
/// closes in and swings while it is stunned or just landed, jumps over a charge. It writes what it
/// pressed as an input script, so a winning fight can be replayed.
/// </summary>
public sealed class ArenaBot(EngineHost host, BossBase boss)
{
    private readonly StringBuilder script = new();
    private float axis;
    private bool attack;
    private bool jump;
    private float time;
    private float jumpHeld;

    public string Script => script.ToString();

    /// <summary>Seconds since the boss last landed or started a stun (an opening to strike).</summary>
    public float SinceOpening { get; private set; } = 99f;

    public void Step(float dt)
    {
        // Stamped with the clock the coming frame reads its input at, a hair early so rounding never delays it.
        time = (float)(host.Time.RealTime + dt) - 0.00001f;
        SinceOpening += dt;
        if (FireController.TryGetInstance() is not { } hero)
        {
            return;
        }

        if (boss.isDefeated)
        {
            Finish(hero);
            return;
        }

        if (NearestMinion(hero) is { } minion)
        {
            // A minion close by is cut down first: one swing kills it.
            var mx = minion.Transform.Position.X - hero.Transform.Position.X;
            Set(ref axis, MathF.Abs(mx) > 1.1f ? MathF.Sign(mx) : 0f, "Horizontal", v => v.ToString("0", CultureInfo.InvariantCulture), VirtualControl.Horizontal);
            SetBool(ref attack, MathF.Abs(mx) < 2f, "Attack", VirtualControl.Attack, "1", "0");
            ReleaseJump(dt);
            return;
        }

        var dx = boss.Transform.Position.X - hero.Transform.Position.X;
        var stunned = boss._timeCountDown > 0f;
        var opening = stunned || IsOpen(boss);
        float wantAxis;
        var wantAttack = false;
        var wantJump = false;
        if (opening)
        {
            wantAxis = MathF.Abs(dx) > 1.3f ? MathF.Sign(dx) : 0f;
            wantAttack = MathF.Abs(dx) < 2.2f;
            if (wantAxis == 0f && !wantAttack)
            {
                wantAxis = MathF.Sign(dx);
            }
        }
        else
        {
            // Keep five or six units away, on the side with more room.
            var away = -MathF.Sign(dx == 0f ? 1f : dx);
            var x = hero.Transform.Position.X;
            if ((away < 0f && x < 1.5f) || (away > 0f && x > 18.5f) || jump)
            {
                away = -away;
            }

            var d = MathF.Abs(dx);
            wantAxis = d < 4.5f ? away : d > 6.5f ? MathF.Sign(dx) : 0f;
            // A charge is faster than the hero: stand and jump it as it comes.
            var coming = boss is Boss_02 { moveRun: true } && boss.rb2!.Velocity.X * dx < 0f;
            if (coming && MathF.Abs(dx) < 4.5f)
            {
                wantAxis = 0f;
                wantJump = MathF.Abs(dx) < 3.6f && boss.Transform.Position.Y < 1f;
            }
        }

        Set(ref axis, wantAxis, "Horizontal", v => v.ToString("0", CultureInfo.InvariantCulture), VirtualControl.Horizontal);
        SetBool(ref attack, wantAttack, "Attack", VirtualControl.Attack, "1", "0");
        if (!ReleaseJump(dt) && !jump && wantJump && hero.m_Grounded)
        {
            SetBool(ref jump, true, "Jump", VirtualControl.Jump, "down", "up");
        }
    }

    /// <summary>Lets go of a jump held long enough; true when it did.</summary>
    private bool ReleaseJump(float dt)
    {
        jumpHeld = jump ? jumpHeld + dt : 0f;
        if (jump && jumpHeld > 0.15f)
        {
            SetBool(ref jump, false, "Jump", VirtualControl.Jump, "down", "up");
            return true;
        }

        return false;
    }

    private static Component? NearestMinion(FireController hero)
    {
        Component? best = null;
        var bestD = 4f;
        foreach (var c in EngineObject.FindObjectsOfType<Game.Enemies.E5Controller>().Cast<Component>().Concat(EngineObject.FindObjectsOfType<Game.Enemies.E6Controller>()))
        {
            if (!c.GameObject.ActiveInHierarchy || c is Game.Enemies.E5Controller { IsDead: true } || c is Game.Enemies.E6Controller { isDie: true })
            {
                continue;
            }

            var d = MathF.Abs(c.Transform.Position.X - hero.Transform.Position.X);
            if (d < bestD && MathF.Abs(c.Transform.Position.Y - hero.Transform.Position.Y) < 2.5f)
            {
                best = c;
                bestD = d;
            }
        }

        return best;
    }

    /// <summary>After the fight: fetch the dropped key, then walk into the exit door.</summary>
    private void Finish(FireController hero)
    {
        SetBool(ref attack, false, "Attack", VirtualControl.Attack, "1", "0");
        if (jump)
        {
            SetBool(ref jump, false, "Jump", VirtualControl.Jump, "down", "up");
        }

        var key = EngineObject.FindObjectsOfType<Game.Levels.Exits.KeyLevelBoss>().FirstOrDefault(k => k.GameObject.ActiveInHierarchy);
        var targetX = !hero.hasKeyBossDoor && key != null ? key.Transform.Position.X
            : Game.Levels.Exits.OpenDoor.Instance is { } door ? door.Transform.Position.X + 0.5f : hero.Transform.Position.X;
        var dx = targetX - hero.Transform.Position.X;
        Set(ref axis, MathF.Abs(dx) > 0.15f ? MathF.Sign(dx) : 0f, "Horizontal", v => v.ToString("0", CultureInfo.InvariantCulture), VirtualControl.Horizontal);
    }

    private static bool IsOpen(BossBase b) => b switch
    {
        Boss_01 one => !one.justJump && one.Transform.Position.Y < 0.5f && one.currentAnimName is "jump_down" or "idle",
        Boss_02 two => two.takeDameByPlayer && !two.moveRun && (two.currentAnimName is "attack1" or "stun" or "stun_loop" || FacesAway(two)),
        _ => false,
    };

    /// <summary>A positive x scale faces smaller x: with the hero on the other side, the boss shows its back.</summary>
    private static bool FacesAway(BossBase b) =>
        FireController.TryGetInstance() is { } hero && b.rb2 is { } body && MathF.Abs(body.Velocity.X) < 0.5f
        && (b.Transform.LocalScale.X > 0f) == (hero.Transform.Position.X > b.Transform.Position.X);

    private void Set(ref float field, float value, string control, Func<float, string> text, VirtualControl channel)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        host.Input.Virtual[(int)channel] = value;
        Line(control + " " + text(value));
    }

    private void SetBool(ref bool field, bool value, string control, VirtualControl channel, string on, string off)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        host.Input.Virtual[(int)channel] = value ? 1f : 0f;
        Line(control + " " + (value ? on : off));
    }

    private void Line(string text) => script.Append(time.ToString("0.00000", CultureInfo.InvariantCulture)).Append(' ').Append(text).Append('\n');
}
