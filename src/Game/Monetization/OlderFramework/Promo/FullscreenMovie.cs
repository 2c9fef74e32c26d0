using System.Collections;
using System.Numerics;
using Platform;
using Zembrane.UI;

namespace Zembrane.Promo;

/// <summary>
/// A promotion video over the whole screen on black, for its length of unscaled time; a click or Escape ends
/// it early, and that press goes no further (the cover takes the click, the key is read only here).
/// </summary>
public static class FullscreenMovie
{
    public const string ObjectName = "PromoMovie";

    public static IEnumerator Play(PromoData entry)
    {
        var canvas = CanvasManager.I.Canvas.RootRect!;
        var rect = new RectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.One, offsetMin = Vector2.Zero, offsetMax = Vector2.Zero };
        var cover = new GameObject(ObjectName, rect);
        cover.Transform.SetParent(canvas, false);
        var black = cover.AddComponent<Image>();
        black.color = Color.Black;
        black.raycastTarget = true;
        var frame = new GameObject("Frame", new RectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.One, offsetMin = Vector2.Zero, offsetMax = Vector2.Zero });
        frame.Transform.SetParent(cover.Transform, false);
        frame.AddComponent<RawImage>().texture = PromoFrame.Make(entry, Color.Black);
        var player = cover.AddComponent<VideoPlayer>();
        player.url = entry.videoUrl;
        player.Play();

        var host = cover.Host;
        var ends = false;
        player.loopPointReached += _ => ends = true;
        var started = host.Time.RealTime;
        while (!ends && !Cancelled(host, started))
        {
            yield return null;
        }

        EngineObject.Destroy(cover);
    }

    // The frame that shows the movie does not end it: the click that started it is not a cancel.
    private static bool Cancelled(EngineHost host, double started) =>
        host.Time.RealTime > started && (host.Input.State.GetKeyDown(Key.Escape) || host.Input.State.GetMouseButtonDown(0));
}
