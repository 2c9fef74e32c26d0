using System.Numerics;

namespace Zembrane.UI;

/// <summary>
/// A full-screen "Loading..." overlay on top of every screen: black at 75 % over the canvas and a text whose
/// dots count up once a second on real time, so it moves while the game clock stands.
/// </summary>
public sealed class SystemLoadingPopup : Component
{
    public const string WaitTextBase = "Loading.";

    public MenuLayer Layer = MenuLayer.Menu;

    public bool IsUnique = true;

    [NonSerialized]
    public Text? mWaitText;

    /// <summary>The text at a moment of unscaled time: "Loading." and a dot or a blank for each of the next two seconds.</summary>
    public static string TextAt(double unscaledTime)
    {
        var t = unscaledTime % 3.0;
        return WaitTextBase + (t >= 1.0 ? "." : " ") + (t >= 2.0 ? "." : " ");
    }

    protected override void Awake()
    {
        Layer = MenuLayer.AlwaysOnTop;
        var background = new GameObject("Background", Stretched());
        background.Transform.SetParent(Transform, false);
        var picture = background.AddComponent<Image>();
        picture.color = new Color(0f, 0f, 0f, 0.75f);

        var wait = new GameObject("WaitText", Stretched());
        wait.Transform.SetParent(Transform, false);
        mWaitText = wait.AddComponent<Text>();
        mWaitText.color = Color.White;
        mWaitText.alignment = TextAnchor.MiddleCenter;
        mWaitText.text = "Loading...";
        mWaitText.fontSize = FontSize(CanvasManager.sCanvasRect);
    }

    protected override void Update()
    {
        Transform.SetAsLastSibling();
        if (mWaitText is not null)
        {
            mWaitText.text = TextAt(Time.UnscaledTime);
        }
    }

    private static float FontSize(RectTransform? canvas)
    {
        if (canvas is null)
        {
            return 80f;
        }

        var size = canvas.rect.Max - canvas.rect.Min;
        var side = MathF.Min(size.X, size.Y);
        return side > 0f ? 80f * side / 1080f : 80f;
    }

    private static RectTransform Stretched() =>
        new() { anchorMin = Vector2.Zero, anchorMax = Vector2.One, offsetMin = Vector2.Zero, offsetMax = Vector2.Zero };
}
