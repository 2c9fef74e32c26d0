/*
 * Puts a promotion's downloaded video or picture on a raw image. The constructor attaches and
 * prepares a player only when a video file is present, so the later calls take a null player as
 * "no video" and do nothing. Playback starts from a coroutine that waits for preparation to end.
 * Close drops the references the other methods check, after which they have no effect.
 */
using System.Collections;
using Platform;

namespace Zembrane.Promo;

/// <summary>Drives one video player for one promotion entry into a raw-image view.</summary>
public sealed class VideoHandler
{
    public Color backgroundColor = Color.Black;

    public PromoData? VideoData;

    public RawImage? videoHolder;

    public VideoPlayer? videoPlayer;

    public Texture? renderTexture;

    private Action? endCallback;

    public VideoHandler(RawImage videoHolder, PromoData promoData, Action? endCallback, Texture? renderTexture)
    {
        this.videoHolder = videoHolder;
        VideoData = promoData;
        this.endCallback = endCallback;
        this.renderTexture = renderTexture;
        if (!HasVideo())
        {
            return;
        }

        var obj = videoHolder.GameObject;
        // A player already on the holder is reused, so successive handlers for one view can share
        // a component.
        videoPlayer = obj.GetComponent<VideoPlayer>() ?? obj.AddComponent<VideoPlayer>();
        videoPlayer.loopPointReached += OnEnd;
        videoPlayer.url = promoData.VideoFileDownloaded;
        videoPlayer.Prepare();
        // A texture passed in by the caller wins; a frame is made from the promotion only when
        // none was given.
        this.renderTexture ??= PromoFrame.Make(promoData, backgroundColor);
        videoHolder.texture = this.renderTexture;
    }

    public void SetVolume(float v)
    {
        if (videoPlayer is not null)
        {
            videoPlayer.volume = v;
        }
    }

    public bool HasVideo() => !string.IsNullOrEmpty(VideoData?.VideoFileDownloaded);

    public bool HasImage() => !string.IsNullOrEmpty(VideoData?.ImageFileDownloaded);

    public void ShowImage(bool cache)
    {
        if (videoHolder is not null && VideoData?.GetImageTexture(cache) is { } image)
        {
            videoHolder.texture = image;
        }
    }

    public void PlayVideo(bool loop)
    {
        if (videoPlayer is not null)
        {
            // This class is not a component, so the manager runs the coroutine. The player goes in
            // as an argument because Close clears the field.
            APromoManager.I.StartCoroutine(PlayWhenPrepared(videoPlayer, loop));
        }
    }

    public bool IsPlaying() => videoPlayer is { isPlaying: true };

    public void Close(bool freePlayer, bool freeAudio, bool freeRenderTexture)
    {
        if (videoPlayer is not null)
        {
            videoPlayer.Stop();
            // With freePlayer false the component lives on and a later handler may pick it up, so
            // this handler's callback must come off.
            videoPlayer.loopPointReached -= OnEnd;
            if (freePlayer)
            {
                EngineObject.Destroy(videoPlayer);
            }
        }

        if (freeRenderTexture)
        {
            renderTexture?.Release();
            renderTexture = null;
        }

        videoPlayer = null;
        endCallback = null;
        VideoData = null;
        videoHolder = null;
    }

    private static IEnumerator PlayWhenPrepared(VideoPlayer player, bool loop)
    {
        // The player can be destroyed during the wait, so it is tested again after each frame and
        // once more before Play.
        while (player != null && !player.isPrepared)
        {
            yield return null;
        }

        if (player != null)
        {
            player.isLooping = loop;
            player.Play();
        }
    }

    private void OnEnd(VideoPlayer player) => endCallback?.Invoke();
}
