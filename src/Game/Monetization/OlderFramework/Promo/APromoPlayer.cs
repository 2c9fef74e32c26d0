/*
 * Shows a location's promotion in the RawImage of its own object. OnCreate finds the view and
 * button, Play asks APromoManager for a handler and starts its video or picture, and Stop closes
 * that handler. With autoPlay, enabling and disabling the component drive Play and Stop. The
 * handler links the steps: clicks and the end of the video act on the entry it holds.
 */
namespace Zembrane.Promo;

/// <summary>A view that plays a promotion entry's video or shows its picture for its location; a tap opens the entry's link.</summary>
public class APromoPlayer : Component
{
    public string location = string.Empty;
    public bool sound;
    public bool loop;
    public bool autoPlay;
    public bool freeWhenClose = true;
    /// <summary>
    /// Both sides must be positive for Play to make a texture; otherwise PlayVideo receives null.
    /// </summary>
    public System.Numerics.Vector2 cacheRenderTextureSize;

    [NonSerialized]
    public VideoHandler? handler;

    [NonSerialized]
    public RawImage? view;

    [NonSerialized]
    public Button? button;

    [NonSerialized]
    public Texture? cachedRenderTexture;

    protected override void Awake() => OnCreate();

    protected override void OnEnable() => OnEnableHook();

    protected override void OnDisable() => OnDisableHook();

    protected virtual void OnCreate()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(OnClicked);
        view = GetComponent<RawImage>();
    }

    protected virtual void OnEnableHook()
    {
        if (autoPlay)
        {
            Play();
        }
    }

    protected virtual void OnDisableHook()
    {
        if (autoPlay)
        {
            Stop();
        }
    }

    public virtual void Play()
    {
        if (view is null)
        {
            return;
        }

        // Hidden until there is something to show, so with no ready entry the view stays hidden.
        view.Enabled = false;
        if (cachedRenderTexture is null && cacheRenderTextureSize.X > 0f && cacheRenderTextureSize.Y > 0f)
        {
            // A throwaway entry that carries only the size PromoFrame.Make reads. Halves round to
            // even, so 2.5 gives "2"; 0.4 gives "0", for which PromoFrame uses its default size.
            var entry = new PromoData
            {
                width = ((int)MathF.Round(cacheRenderTextureSize.X, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture),
                height = ((int)MathF.Round(cacheRenderTextureSize.Y, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            cachedRenderTexture = PromoFrame.Make(entry, Color.Black);
        }

        // A looping video passes no end callback, so it never switches to the picture.
        handler = APromoManager.I.PlayVideo(view, location, loop ? null : OnPlayFinished, cachedRenderTexture);
        if (handler is null)
        {
            return;
        }

        handler.SetVolume(sound ? 1f : 0f);
        if (handler.HasVideo())
        {
            view.Enabled = true;
            handler.PlayVideo(loop);
        }
        else
        {
            handler.ShowImage(true);
            view.Enabled = true;
        }
    }

    public virtual void Stop()
    {
        if (view is not null)
        {
            view.Enabled = false;
        }

        if (handler is not null)
        {
            // The one flag decides all three of the handler's release options.
            handler.Close(freeWhenClose, freeWhenClose, freeWhenClose);
            if (freeWhenClose)
            {
                // The closed handler was given this texture, so the reference is dropped and the
                // next Play makes a new one.
                cachedRenderTexture = null;
            }

            handler = null;
        }
    }

    /// <summary>
    /// Replaces the finished video with the entry's picture, if it has one.
    /// </summary>
    public virtual void OnPlayFinished()
    {
        if (handler?.HasImage() == true)
        {
            handler.ShowImage(true);
        }
    }

    public virtual void OnClicked()
    {
        // Without a handler, before Play or after Stop, a tap does nothing.
        if (handler?.VideoData is { } entry)
        {
            APromoManager.HandlePromoClicked(entry.promoUrl, location);
        }
    }
}
