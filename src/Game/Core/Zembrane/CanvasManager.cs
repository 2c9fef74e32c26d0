using System.Numerics;

namespace Zembrane.UI;

/// <summary>
/// The older framework's screen holder: the canvas its screens and the loading overlay sit under. A scene's
/// screen-space canvas serves; without one the manager makes its own, on top of the game's canvases.
/// </summary>
public sealed class CanvasManager : SingletonMono<CanvasManager>
{
    /// <summary>The canvas this manager makes draws above the game's pages and below the ad screens.</summary>
    public const int OwnCanvasOrder = 950;

    public static Canvas? sCanvas;

    public static RectTransform? sCanvasRect;

    public static SystemLoadingPopup? sSystemLoadingPopup;

    /// <summary>The canvas to use; found or made when not set in the scene.</summary>
    public Canvas? canvas;

    static CanvasManager() => Game.Core.StaticState.Register(() =>
    {
        sCanvas = null;
        sCanvasRect = null;
        sSystemLoadingPopup = null;
    });

    /// <summary>Its canvas: the one set on it, else the scene's first screen-space root canvas, else one of its own.</summary>
    public Canvas Canvas
    {
        get
        {
            if (canvas != null)
            {
                return canvas;
            }

            canvas = FindObjectsOfType<Canvas>().Find(c => c.IsScreenSpace && !c.IsNested && c.RootRect is not null);
            if (canvas == null)
            {
                var rect = new RectTransform();
                var own = new GameObject("[@CanvasManager.Canvas]", rect);
                own.Transform.SetParent(Transform, false);
                canvas = own.AddComponent<Canvas>();
                canvas.sortingOrder = OwnCanvasOrder;
            }

            sCanvas = canvas;
            sCanvasRect = canvas.RootRect;
            return canvas;
        }
    }

    public static void ShowSystemLoadingPopup(bool show)
    {
        if (sSystemLoadingPopup == null)
        {
            var parent = I.Canvas.RootRect!;
            var rect = new RectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.One, offsetMin = Vector2.Zero, offsetMax = Vector2.Zero };
            var obj = new GameObject("SystemLoadingPopup", rect);
            obj.Transform.SetParent(parent, false);
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalScale = Vector3.One;
            sSystemLoadingPopup = obj.AddComponent<SystemLoadingPopup>();
        }

        sSystemLoadingPopup.GameObject.SetActive(show);
    }

    public static bool IsSystemLoadingScreenShowing() => sSystemLoadingPopup != null && sSystemLoadingPopup.GameObject.ActiveSelf;
}
