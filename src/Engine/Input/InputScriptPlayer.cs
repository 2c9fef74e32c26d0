namespace Engine;

/// <summary>
/// Plays an input script into each frame's raw snapshot. Scripted controls hold their value and merge
/// with the devices (stronger axis wins, buttons and keys add). A control that changes twice within one
/// frame takes its second change on the next frame, so a press and release at one time still count;
/// other controls are not held back by it. Line times count from <paramref name="startTime"/> on the
/// unscaled clock, so a script made for a fresh start can begin later (a level reached mid-run).
/// </summary>
public sealed class InputScriptPlayer(InputScript script, double startTime = 0)
{
    // Small slack so a line at 1.0 s fires on frame 60 despite float rounding of the clock.
    private const double TimeSlack = 1e-6;

    private readonly bool[] keys = new bool[RawInput.KeyCount];
    private readonly bool[] changed = new bool[(int)InputScriptControl.App + 1 + RawInput.KeyCount];
    private readonly bool[] applied = new bool[script.Events.Count];
    private readonly Queue<bool> appPauses = new();
    private int next;
    private double waited;
    private float horizontal;
    private bool attack;
    private bool jump;
    private bool clickDown;
    private bool clickRelease;
    private System.Numerics.Vector2 clickPoint;

    public InputScript Script { get; } = script;

    /// <summary>The unscaled time that the script's time 0 stands for.</summary>
    public double StartTime { get; } = startTime;

    /// <summary>Seconds the script's clock has stood still while the game was held.</summary>
    public double Waited => waited;

    /// <summary>Every line has been applied (held controls keep their last values).</summary>
    public bool Finished => next >= Script.Events.Count && !clickDown;

    public void Apply(RawInput raw, double unscaledTime, in CanvasMath canvas)
    {
        Array.Clear(changed);
        if (clickDown)
        {
            // A click is one frame down, then up on the next.
            clickDown = false;
            clickRelease = true;
            changed[(int)InputScriptControl.Click] = true;
        }
        else
        {
            clickRelease = false;
        }

        for (var i = next; i < Script.Events.Count; i++)
        {
            var e = Script.Events[i];
            if (e.Time + StartTime + waited > unscaledTime + TimeSlack)
            {
                break;
            }

            if (applied[i])
            {
                continue;
            }

            // A control already changed this frame waits, and so do its later lines, keeping their order.
            var slot = e.Control == InputScriptControl.Key ? (int)InputScriptControl.App + 1 + (int)e.Key : (int)e.Control;
            if (!changed[slot])
            {
                Take(e);
                applied[i] = true;
            }

            changed[slot] = true;
        }

        while (next < applied.Length && applied[next])
        {
            next++;
        }

        Merge(raw, canvas);
    }

    /// <summary>The next application pause (true) or resume (false) a line asked for, in line order.</summary>
    public bool TryTakeAppPause(out bool paused) => appPauses.TryDequeue(out paused);

    /// <summary>Holds the script's clock for that many seconds (the game was held and nobody plays meanwhile).</summary>
    public void Wait(double seconds)
    {
        if (seconds > 0)
        {
            waited += seconds;
        }
    }

    private void Take(in InputScriptEvent e)
    {
        switch (e.Control)
        {
            case InputScriptControl.Horizontal:
                horizontal = e.Value;
                break;
            case InputScriptControl.Attack:
                attack = e.Value != 0f;
                break;
            case InputScriptControl.Jump:
                jump = e.Value != 0f;
                break;
            case InputScriptControl.Space:
            case InputScriptControl.Key:
                keys[(int)e.Key] = e.Value != 0f;
                break;
            case InputScriptControl.Click:
                clickDown = true;
                clickPoint = e.Point;
                break;
            case InputScriptControl.App:
                appPauses.Enqueue(e.Value != 0f);
                break;
        }
    }

    private void Merge(RawInput raw, in CanvasMath canvas)
    {
        raw.MergeVirtual(VirtualControl.Horizontal, horizontal);
        if (attack)
        {
            raw.MergeVirtual(VirtualControl.Attack, 1f);
        }

        if (jump)
        {
            raw.MergeVirtual(VirtualControl.Jump, 1f);
        }

        for (var k = 1; k < keys.Length; k++)
        {
            raw.Keys[k] |= keys[k];
        }

        if (clickDown || clickRelease)
        {
            raw.PointerPosition = canvas.Scale > 0f ? canvas.CanvasToScreen(clickPoint) : clickPoint;
            raw.PointerButtons[0] = clickDown;
        }
    }
}
