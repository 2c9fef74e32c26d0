/*
 * Simulates one audio ad from load to close. The constructor queues the load's answer on the
 * simulation's timers, and ShowAd then puts the logo on the shared AdScreen, plays the jingle and
 * subscribes Tick to the simulation's AudioTick. Tick adds up the unpaused time until the ad has
 * run its length. Both that and CloseAd finish in End, which undoes what ShowAd set up and raises
 * OnClose.
 */
using System.Numerics;

namespace Platform.Ads;

/// <summary>
/// One ad unit of the audio-ad network. It asks for an ad when created (answered once after the latency:
/// available on fill). A shown ad draws a small logo at its anchor (a UI rectangle's centre, else the
/// top-left corner), plays the jingle, and closes itself after its length of real time, not counting pauses.
/// </summary>
public sealed class AudioAdUnit
{
    private const string AvailableLine = AudioAds.Sdk + ": availability True";
    private const string UnavailableLine = AudioAds.Sdk + ": availability False";

    private readonly AdSimulation sim;
    private GameObject? anchor;
    private double playedFor;
    private bool showing;

    public AudioAdUnit(AudioAdKind kind)
    {
        sim = AdSimulation.Current;
        Kind = kind;
        sim.Request($"{AudioAds.Sdk}: create unit {kind}");
        // The answer is given on no fill and after disposal too, so this Request is always matched
        // and Pending can return to zero. Disposed is read when the timer fires, not when the unit
        // is made.
        sim.After(sim.Latency, () =>
        {
            Available = sim.Fill == AdFill.Fill && !Disposed;
            sim.Answer(Available ? AvailableLine : UnavailableLine);
            OnAvailabilityChanged?.Invoke(Available);
        });
    }

    public event Action<bool>? OnAvailabilityChanged;

    public event Action? OnShow;

    public event Action<string>? OnClose;

    public event Action? OnClick;

    public event Action<float>? OnReward;

    public event Action<AudioImpressionData>? OnImpression;

    public AudioAdKind Kind { get; }

    public bool Available { get; private set; }

    public bool Showing => showing;

    internal bool Disposed { get; set; }

    public bool IsAdAvailable() => Available && !showing;

    public void LinkToAnchor(GameObject? anchorObject)
    {
        anchor = anchorObject;
        sim.Record($"{AudioAds.Sdk}: link logo to {anchorObject?.Name ?? "corner"}");
    }

    public void ShowAd()
    {
        if (!IsAdAvailable())
        {
            sim.Record($"{AudioAds.Sdk}: show ignored, no ad");
            return;
        }

        // Only the load's answer sets Available to true, so showing uses up the unit's single ad.
        showing = true;
        Available = false;
        playedFor = 0;
        sim.Screen.AudioLogo = LogoPosition();
        sim.Host.Audio.PlayOneShot(AudioAds.Jingle);
        sim.Record($"{AudioAds.Sdk}: show {Kind}");
        sim.AudioTick += Tick;
        OnShow?.Invoke();
        OnImpression?.Invoke(new AudioImpressionData(Kind.ToString(), 0.002));
        // Rewarded kinds raise the reward at the start, right after the impression, so it does not
        // depend on the logo playing to its end.
        if (Kind is AudioAdKind.AudioRewardedBannerAd or AudioAdKind.AudioRewardedLogoAd)
        {
            OnReward?.Invoke(1f);
        }
    }

    public void CloseAd() => End("closed");

    /// <summary>The player taps the logo.</summary>
    public void Click()
    {
        if (showing)
        {
            sim.Record($"{AudioAds.Sdk}: clicked");
            OnClick?.Invoke();
        }
    }

    private void Tick(float unscaledDelta)
    {
        // A delegate call in progress keeps its list of handlers, so a unit closed by another
        // handler during this tick can still be called once.
        if (!showing)
        {
            return;
        }

        if (!sim.AudioPaused)
        {
            playedFor += unscaledDelta;
        }

        // An anchored logo is placed again on each tick to follow its anchor; one without an
        // anchor stays where ShowAd put it.
        if (anchor is not null)
        {
            sim.Screen.AudioLogo = LogoPosition();
        }

        if (playedFor >= sim.AudioLength)
        {
            End("finished");
        }
    }

    private void End(string reason)
    {
        if (!showing)
        {
            return;
        }

        // The state is cleared before OnClose, so a handler that calls CloseAd returns at the
        // check above and the close is reported once.
        showing = false;
        sim.AudioTick -= Tick;
        sim.Screen.AudioLogo = null;
        sim.Record($"{AudioAds.Sdk}: close {reason}");
        OnClose?.Invoke(reason);
    }

    /// <summary>
    /// An anchor without a RectTransform also falls back to the corner. On a canvas 1920 high that
    /// is x = 55 + 40 = 95 and y = 1920 - 55 - 140 = 1725, with y growing upwards.
    /// </summary>
    private Vector2 LogoPosition()
    {
        if (anchor is not null && anchor != null && anchor.Transform is RectTransform rt)
        {
            var r = rt.WorldRect;
            return new Vector2(r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.5f));
        }

        var size = sim.Host.Rendering.Canvas.Size;
        return new Vector2(AdScreen.LogoRadius + 40f, size.Y - AdScreen.LogoRadius - 140f);
    }
}
