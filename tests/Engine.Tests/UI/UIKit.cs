using System.Globalization;
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>A window of a chosen size that shows nothing, and a finger on it in canvas units.</summary>
internal sealed class UIKit
{
    private Vector2 canvasPoint;
    private bool down;

    public UIKit(EngineHost host, Vector2? screen = null)
    {
        Host = host;
        host.Rendering.Presenter = new FakeScreen(screen ?? new Vector2(1920, 1080));
        host.Input.AddFeeder(raw =>
        {
            raw.PointerPosition = host.Rendering.Canvas.CanvasToScreen(canvasPoint);
            raw.PointerButtons[0] = down;
        });
    }

    public EngineHost Host { get; }

    public static UIKit Scene(string objectsJson, Vector2? screen = null) =>
        new(TestHost.WithScene($$"""{"objects": [{{objectsJson}}]}"""), screen);

    /// <summary>A screen canvas object holding the given children (JSON objects).</summary>
    public static string Canvas(string children, string extra = "") =>
        $$"""{"name": "Canvas", "transform": "RectTransform", "components": [{"type": "Canvas"{{extra}}}], "children": [{{children}}]}""";

    /// <summary>A UI object with a rect transform at a point anchor, plus components.</summary>
    public static string Node(string name, float x, float y, float w, float h, string components = "", string children = "") =>
        $$"""
        {"name": "{{name}}", "transform": "RectTransform", "components": [
          {"type": "RectTransform", "anchoredPosition": [{{x}}, {{y}}], "sizeDelta": [{{w}}, {{h}}]}{{(components.Length > 0 ? "," + components : "")}}],
         "children": [{{children}}]}
        """;

    public GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException($"no '{path}'");

    public T Get<T>(string path)
        where T : class => Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{path}'");

    public void MoveTo(Vector2 p)
    {
        canvasPoint = p;
        Host.RunFrame(1f / 60f);
    }

    public void Press(Vector2 p)
    {
        canvasPoint = p;
        down = true;
        Host.RunFrame(1f / 60f);
    }

    public void Release()
    {
        down = false;
        Host.RunFrame(1f / 60f);
    }

    public void Click(Vector2 p)
    {
        Press(p);
        Release();
    }

    /// <summary>Plays input-script lines whose times count from now (the script's clock is the host's real time).</summary>
    public void PlayFromNow(params string[] lines)
    {
        var now = Host.Time.RealTime;
        var shifted = lines.Select(l =>
        {
            var at = l.IndexOf(' ', StringComparison.Ordinal);
            return FormattableString.Invariant($"{now + double.Parse(l[..at], CultureInfo.InvariantCulture)} {l[(at + 1)..]}");
        });
        Host.Input.Script = new InputScriptPlayer(InputScript.Parse(string.Join("\n", shifted)));
    }

    /// <summary>Counts a button's clicks from code.</summary>
    public Func<int> CountClicks(string path)
    {
        var n = 0;
        Get<Button>(path).onClick.AddListener(() => n++);
        return () => n;
    }

    private sealed class FakeScreen(Vector2 size) : IFramePresenter
    {
        public Vector2 ScreenSize { get; } = size;

        public void Present(DrawList list, in CameraMath camera, in CanvasMath canvas, Color background)
        {
        }
    }
}
