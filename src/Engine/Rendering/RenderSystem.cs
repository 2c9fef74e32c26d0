using System.Numerics;

namespace Engine;

/// <summary>
/// The drawing phase: each frame the world renderers in view and the other draw sources (UI) fill the
/// draw list, renderers entering or leaving the main camera's view tell their objects, and the
/// presenter (the window) shows the list. Headless, the list is built the same way and not shown.
/// </summary>
public sealed class RenderSystem(EngineHost host) : IFrameSystem
{
    private readonly List<Renderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<IDrawSource> sources = [];
    private ArtCatalog? art;
    private ITextMeasure? textMeasure;
    private TextTokens? tokens;

    public DrawList List { get; } = new();

    /// <summary>Where bodies are drawn between their physics steps.</summary>
    public DrawInterpolation Interpolation { get; } = new(host);

    public IFramePresenter? Presenter { get; set; }

    public Vector2 ScreenSize => Presenter?.ScreenSize is { X: > 0, Y: > 0 } s ? s : host.Project.ReferenceResolution;

    public CanvasMath Canvas => new(ScreenSize, host.Project.ReferenceResolution, host.Project.UiMatchWeight);

    /// <summary>The main camera's view of the last frame drawn, where its transform is (visibility and pointers use it).</summary>
    public CameraMath View { get; private set; } = new(Vector2.Zero, CameraMath.DefaultHalfHeight, new Vector2(1920, 1080));

    /// <summary>The view the last frame was drawn with: the camera as it follows its target's drawn position.</summary>
    public CameraMath DrawnView { get; private set; } = new(Vector2.Zero, CameraMath.DefaultHalfHeight, new Vector2(1920, 1080));

    public int RendererCount => renderers.Count;

    /// <summary>
    /// Widths of text as drawn: the window's font once a backend sets it, else the metric table made from that font.
    /// Set it before scenes load; text already laid out keeps its widths.
    /// </summary>
    public ITextMeasure TextMeasure
    {
        get => textMeasure ??= FontMetrics.Load(host.Resources.PathOf(FontMetrics.ContentPath), host.Log.Warning);
        set => textMeasure = value;
    }

    /// <summary>The words in braces that texts fill in (the names of the controls of the device in use).</summary>
    public TextTokens Tokens => tokens ??= new TextTokens(host);

    public ArtCatalog? Art => art ??= host.Resources.PathOf("art") is { } root && Directory.Exists(root) ? new ArtCatalog(root) : null;

    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in cameras)
            {
                if (c.CompareTag("MainCamera"))
                {
                    return c;
                }

                first ??= c;
            }

            return first;
        }
    }

    public void AddSource(IDrawSource source)
    {
        if (sources.Contains(source))
        {
            return;
        }

        var i = 0;
        while (i < sources.Count && sources[i].DrawPriority <= source.DrawPriority)
        {
            i++;
        }

        sources.Insert(i, source);
    }

    public void RemoveSource(IDrawSource source) => sources.Remove(source);

    internal void Add(Renderer r) => renderers.Add(r);

    internal void Remove(Renderer r) => renderers.Remove(r);

    internal void AddCamera(Camera c) => cameras.Add(c);

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    /// <summary>A sprite for every SVG under content/art, by its path without the extension ("demo/hero").</summary>
    internal Sprite? LoadSprite(string name)
    {
        var catalog = Art;
        if (catalog is null || !catalog.Exists(name))
        {
            return null;
        }

        var size = catalog.TryGetSize(name, out var px) ? px / DrawList.WorldPixelsPerUnit : Vector2.One;
        return new Sprite { Name = name, Art = name, Size = size };
    }

    public void Run(EngineHost h)
    {
        List.Clear();
        Interpolation.Reserve(host.Physics?.BodyCount ?? 0);
        var screen = ScreenSize;
        var camera = MainCamera;
        View = camera != null ? camera.Math(screen) : new CameraMath(Vector2.Zero, host.Project.CameraHalfHeight, screen);
        DrawnView = camera != null ? camera.DrawnMath(screen) : View;
        var context = new RenderContext(DrawnView, Canvas);
        var view = View.VisibleRect;
        var drawn = DrawnView.VisibleRect;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            try
            {
                var bounds = r.Bounds;
                var visible = view.Overlaps(bounds);
                if (visible != r.WasVisible || !r.VisibilityKnown)
                {
                    var changed = r.VisibilityKnown ? visible != r.WasVisible : visible;
                    r.VisibilityKnown = true;
                    r.WasVisible = visible;
                    if (changed)
                    {
                        Notify(r.GameObject, visible);
                    }
                }

                if ((visible || drawn.Overlaps(bounds)) && r.IsActiveAndEnabled)
                {
                    var start = List.Count;
                    r.Emit(List, context);
                    if (r.DrawsAtTransform && List.Count > start && Interpolation.OffsetOf(r.Transform) is var offset && offset != Vector2.Zero)
                    {
                        List.Translate(start, offset);
                    }
                }
            }
            catch (Exception e)
            {
                host.Log.Exception(e, $"drawing {r.GetType().Name} on '{r.Name}'");
            }
        }

        for (var i = 0; i < sources.Count; i++)
        {
            try
            {
                sources[i].Emit(List, context);
            }
            catch (Exception e)
            {
                host.Log.Exception(e, $"drawing {sources[i].GetType().Name}");
            }
        }

        Presenter?.Present(List, DrawnView, context.Canvas, camera != null ? camera.backgroundColor : Color.Black);
    }

    private static void Notify(GameObject go, bool visible)
    {
        var components = go.AllComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (visible)
            {
                components[i].CallOnBecameVisible();
            }
            else
            {
                components[i].CallOnBecameInvisible();
            }
        }
    }
}
