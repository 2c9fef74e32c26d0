using System.Numerics;

namespace Platform.Ads;

/// <summary>
/// Draws what the simulated SDKs show, over everything else: the full-screen ad (its kind, a countdown on
/// real time, a close button; Escape also presses it), the banner strips at their edges and the audio logo.
/// A full-screen ad holds the game from its show to its close, as the phone's app is paused under one: the
/// game's clock, input and sound stand still, and the key or click that closes it never reaches the game.
/// </summary>
public sealed partial class AdScreen : IDrawSource
{
    public const float CloseSize = 90f;
    public const float LogoRadius = 55f;

    private readonly AdSimulation sim;
    private readonly EngineHost host;
    private readonly List<BannerStrip> banners = [];
    private string? shownLine;
    private int shownSeconds;
    private bool shownEarly;

    internal AdScreen(AdSimulation sim, EngineHost host)
    {
        this.sim = sim;
        this.host = host;
    }

    public int DrawPriority => int.MaxValue;

    public FullScreenAdView? Showing { get; private set; }

    /// <summary>Seconds of the countdown still to run (0 when nothing shows or it has ended).</summary>
    public float Remaining => Showing is { } v ? (float)Math.Max(0, v.CountdownLength - (sim.Now - v.StartedAt)) : 0f;

    public bool CloseEnabled => Showing is { } v && (v.ClosableEarly || Remaining <= 0f);

    public IReadOnlyList<BannerStrip> Banners => banners;

    public IEnumerable<BannerStrip> VisibleBanners => banners.Where(b => b.Visible);

    /// <summary>The audio logo's centre in canvas units while one plays, else null.</summary>
    public Vector2? AudioLogo { get; internal set; }

    public bool AudioLogoPaused { get; internal set; }

    /// <summary>The close button's centre in canvas units.</summary>
    public Vector2 CloseButtonCentre
    {
        get
        {
            var size = host.Rendering.Canvas.Size;
            return new Vector2(size.X - 80f, size.Y - 80f);
        }
    }

    /// <summary>The player presses the close button; ignored while it is not enabled.</summary>
    public bool PressClose()
    {
        if (Showing is not { } v || !CloseEnabled)
        {
            return false;
        }

        var watched = Remaining <= 0f;
        Showing = null;
        host.Hold.End(this);
        sim.Record($"screen: close {v.Kind} watched={watched}");
        v.Closed(watched);
        return true;
    }

    internal void Present(FullScreenAdView view)
    {
        Showing = view;

        // A script cannot end an ad that closes itself, so its clock waits with the game.
        host.Hold.Begin(this, scriptWaits: sim.AutoClose);
        sim.Record($"screen: show {view.Kind} for {view.CountdownLength}s");
    }

    internal void Add(BannerStrip strip) => banners.Add(strip);

    internal void Remove(BannerStrip strip) => banners.Remove(strip);

    internal void Tick()
    {
        if (Showing is null)
        {
            TickNative(host.Input.State);
            return;
        }

        if (Showing.Completed is { } completed && Remaining <= 0f)
        {
            Showing.Completed = null;
            completed();
        }

        if (Showing is null)
        {
            return;
        }

        if (sim.AutoClose && Remaining <= 0f)
        {
            PressClose();
            return;
        }

        var input = host.Input.State;
        if (input.GetKeyDown(Key.Escape))
        {
            PressClose();
            return;
        }

        if (input.GetMouseButtonDown(0))
        {
            var p = host.Rendering.Canvas.ScreenToCanvas(input.MousePosition);
            if (Vector2.Distance(p, CloseButtonCentre) <= CloseSize * 0.6f)
            {
                PressClose();
            }
        }
    }

    public void Emit(DrawList list, in RenderContext context)
    {
        var size = context.Canvas.Size;
        // Above every canvas: a real ad SDK draws over the whole game.
        const int layer = short.MaxValue;
        const int order = 30000;
        foreach (var b in banners)
        {
            if (!b.Visible)
            {
                continue;
            }

            var y = b.Top ? size.Y - b.Height : 0f;
            Corner(ref list.AddRect(DrawSpace.Screen, layer, order, Matrix3x2.CreateTranslation(0, y), new Vector2(size.X, b.Height), Color.FromHex("#2b2f3a")));
            Corner(ref list.AddRect(DrawSpace.Screen, layer, order + 1, Matrix3x2.CreateTranslation(0, y), new Vector2(size.X, b.Height), Color.FromHex("#f2c94c"), filled: false, lineWidth: 3f));
            list.AddText(DrawSpace.Screen, layer, order + 2, b.Label ?? (b.Top ? "AD - top banner" : "AD - bottom banner"), Matrix3x2.CreateTranslation(size.X * 0.5f, y + (b.Height * 0.5f)), 34f, Color.White);
        }

        if (AudioLogo is { } logo)
        {
            var m = Matrix3x2.CreateTranslation(logo);
            list.AddCircle(DrawSpace.Screen, layer, order + 3, m, LogoRadius, Color.FromHex(AudioLogoPaused ? "#8a8f99" : "#7b4dff"));
            list.AddCircle(DrawSpace.Screen, layer, order + 4, m, LogoRadius, Color.White, filled: false, lineWidth: 4f);
            list.AddText(DrawSpace.Screen, layer, order + 5, AudioLogoPaused ? "II" : "AD", m, 30f, Color.White);
        }

        EmitNative(list, size, layer, order + 6);

        if (Showing is not { } v)
        {
            return;
        }

        const int top = order + 10;
        Corner(ref list.AddRect(DrawSpace.Screen, layer, top, Matrix3x2.Identity, size, Color.FromHex("#101522")));
        Corner(ref list.AddRect(DrawSpace.Screen, layer, top + 1, Matrix3x2.CreateTranslation(size.X * 0.2f, size.Y * 0.3f), new Vector2(size.X * 0.6f, size.Y * 0.4f), Color.FromHex("#2f80ed")));
        list.AddText(DrawSpace.Screen, layer, top + 2, v.Kind, Matrix3x2.CreateTranslation(size.X * 0.5f, size.Y * 0.56f), 72f, Color.White);
        var line = CountdownLine(v.ClosableEarly, Remaining);
        list.AddText(DrawSpace.Screen, layer, top + 2, line, Matrix3x2.CreateTranslation(size.X * 0.5f, size.Y * 0.43f), 44f, Color.FromHex("#f2f2f2"));
        var close = Matrix3x2.CreateTranslation(CloseButtonCentre);
        var enabled = CloseEnabled;
        list.AddCircle(DrawSpace.Screen, layer, top + 3, close, CloseSize * 0.5f, Color.FromHex(enabled ? "#eb5757" : "#4f4f4f"));
        list.AddText(DrawSpace.Screen, layer, top + 4, "X", close, 48f, enabled ? Color.White : Color.FromHex("#9a9a9a"));
    }

    /// <summary>The line under the ad's name; remade only when its whole second changes, not every frame it is drawn.</summary>
    private string CountdownLine(bool closableEarly, float remaining)
    {
        if (remaining <= 0f)
        {
            return closableEarly ? "Reward earned" : "Thanks for watching";
        }

        var seconds = (int)MathF.Ceiling(remaining);
        if (seconds != shownSeconds || closableEarly != shownEarly || shownLine is null)
        {
            shownSeconds = seconds;
            shownEarly = closableEarly;
            shownLine = closableEarly ? $"Reward in {seconds} s" : $"Close in {seconds} s";
        }

        return shownLine;
    }

    // These rectangles are placed by their lower-left corner, not their centre.
    private static void Corner(ref DrawCommand c) => c.Pivot = Vector2.Zero;
}
