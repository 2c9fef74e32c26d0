using System.Numerics;

namespace Platform.Ads;

/// <summary>
/// The consent form as the desktop draws it: a panel over everything with one button. A click on the button or
/// Escape accepts, and that input is used up as an ad's close is; with self-closing ads on (headless, scripts)
/// it accepts by itself after the full-screen countdown.
/// </summary>
public sealed class ConsentFormView : IDrawSource
{
    public const string Title = "Your privacy";
    public const string ButtonText = "Consent";

    private readonly EngineHost host;
    private Action? accepted;
    private double openedAt;
    private float? acceptAfter;

    internal ConsentFormView(EngineHost host)
    {
        this.host = host;
    }

    public int DrawPriority => int.MaxValue;

    public bool Showing => accepted is not null;

    /// <summary>The button's centre in canvas units.</summary>
    public Vector2 ButtonCentre
    {
        get
        {
            var size = host.Rendering.Canvas.Size;
            return new Vector2(size.X * 0.5f, size.Y * 0.32f);
        }
    }

    public static Vector2 ButtonSize => new(420f, 120f);

    /// <summary>The player accepts; false when no form is up.</summary>
    public bool Accept()
    {
        if (accepted is not { } done)
        {
            return false;
        }

        accepted = null;
        host.Hold.End(this);
        done();
        return true;
    }

    internal void Open(float? autoAccept, Action onAccepted)
    {
        accepted = onAccepted;
        openedAt = host.Time.RealTime;
        acceptAfter = autoAccept;
        host.Hold.Begin(this, scriptWaits: autoAccept is not null);
    }

    internal void Tick()
    {
        if (!Showing)
        {
            return;
        }

        if (acceptAfter is { } wait && host.Time.RealTime - openedAt >= wait)
        {
            Accept();
            return;
        }

        var input = host.Input.State;
        if (input.GetKeyDown(Key.Escape))
        {
            Accept();
            return;
        }

        if (input.GetMouseButtonDown(0))
        {
            var p = host.Rendering.Canvas.ScreenToCanvas(input.MousePosition);
            var d = Vector2.Abs(p - ButtonCentre);
            if (d.X <= ButtonSize.X * 0.5f && d.Y <= ButtonSize.Y * 0.5f)
            {
                Accept();
            }
        }
    }

    public void Emit(DrawList list, in RenderContext context)
    {
        if (!Showing)
        {
            return;
        }

        var size = context.Canvas.Size;
        const int layer = short.MaxValue;
        const int order = 30100;
        Corner(ref list.AddRect(DrawSpace.Screen, layer, order, Matrix3x2.Identity, size, Color.FromHex("#0b0f1ae6")));
        Corner(ref list.AddRect(DrawSpace.Screen, layer, order + 1, Matrix3x2.CreateTranslation(size.X * 0.2f, size.Y * 0.2f), new Vector2(size.X * 0.6f, size.Y * 0.6f), Color.FromHex("#f7f7f2")));
        list.AddText(DrawSpace.Screen, layer, order + 2, Title, Matrix3x2.CreateTranslation(size.X * 0.5f, size.Y * 0.7f), 72f, Color.FromHex("#1b1f3b"));
        list.AddText(DrawSpace.Screen, layer, order + 2, "This game and its ad partners use data to show you ads.", Matrix3x2.CreateTranslation(size.X * 0.5f, size.Y * 0.56f), 38f, Color.FromHex("#333a4d"));
        list.AddText(DrawSpace.Screen, layer, order + 2, "You can change your choice in the settings at any time.", Matrix3x2.CreateTranslation(size.X * 0.5f, size.Y * 0.48f), 38f, Color.FromHex("#333a4d"));
        var b = ButtonCentre;
        Corner(ref list.AddRect(DrawSpace.Screen, layer, order + 3, Matrix3x2.CreateTranslation(b - (ButtonSize * 0.5f)), ButtonSize, Color.FromHex("#2f80ed")));
        list.AddText(DrawSpace.Screen, layer, order + 4, ButtonText, Matrix3x2.CreateTranslation(b), 52f, Color.White);
    }

    // These rectangles are placed by their lower-left corner, not their centre.
    private static void Corner(ref DrawCommand c) => c.Pivot = Vector2.Zero;
}
