/*
 * Opens an entry's link and runs a promotion as a full-screen movie. PlayVideoFullscreen picks a
 * ready entry for the location and hands it to the Fullscreen coroutine, which waits for a safe
 * moment, plays the movie under the loading popup's bracket and then calls back.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Zembrane.UI;

namespace Zembrane.Promo;

// Links and the full-screen movie.
public partial class APromoManager
{
    /// <summary>"game:ID" opens the store page of ID, "link:URL" the address; anything else opens nothing.</summary>
    public static bool HandlePromoClicked(string? promoUrl, string location)
    {
        var opener = UrlOpener.Of(EngineHost.Current);
        if (promoUrl is null)
        {
            return false;
        }

        // The prefixes are case-sensitive, so "Game:ID" opens nothing.
        if (promoUrl.StartsWith("game:", StringComparison.Ordinal))
        {
            return opener.Open("market://details?id=" + promoUrl["game:".Length..]);
        }

        return promoUrl.StartsWith("link:", StringComparison.Ordinal) && opener.Open(promoUrl["link:".Length..]);
    }

    public void PlayVideoFullscreen(string location, Action? callback, float safeStateWaitTime)
    {
        // With no ready entry nothing starts, and the callback is not invoked.
        if (Pick(location) is { } entry)
        {
            StartCoroutine(Fullscreen(entry, callback, safeStateWaitTime));
        }
    }

    private IEnumerator Fullscreen(PromoData entry, Action? callback, float safeStateWaitTime)
    {
        // A wait time of zero skips the waiting, so only the state at this moment counts.
        if (safeStateWaitTime > 0f && !IsSafeToShow())
        {
            var until = Time.GameTime + safeStateWaitTime;
            while (!IsSafeToShow() && Time.GameTime < until)
            {
                yield return null;
            }
        }

        // The loop also ends on timeout, so the state is tested again. Giving up here does not
        // invoke the callback.
        if (!IsSafeToShow())
        {
            Log.Warning("Current state does not safe to show cross promo");
            yield break;
        }

        CanvasManager.ShowSystemLoadingPopup(true);
        yield return null;
        yield return FullscreenMovie.Play(entry);
        yield return null;
        // The popup is taken down before the callback, so the callback runs without it.
        CanvasManager.ShowSystemLoadingPopup(false);
        callback?.Invoke();
    }
}
