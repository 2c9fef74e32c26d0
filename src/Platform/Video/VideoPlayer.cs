using System.Globalization;

namespace Platform;

/// <summary>
/// The desktop's video player: it decodes nothing. A prepared clip ("video-prepare" seconds after
/// <see cref="Prepare"/>) plays for "video-length" seconds of unscaled time and shows a placeholder frame.
/// </summary>
public sealed class VideoPlayer : Component
{
    public const string PrepareSetting = "video-prepare";
    public const string LengthSetting = "video-length";
    public const float DefaultPrepare = 0.2f;
    public const float DefaultLength = 3f;

    public string url = string.Empty;

    public bool isLooping;

    [NonSerialized]
    public float volume = 1f;

    private double preparedAt = double.PositiveInfinity;
    private double startedAt;
    private bool wantsPlay;

    /// <summary>Raised each time the clip reaches its end.</summary>
    public event Action<VideoPlayer>? loopPointReached;

    public bool isPrepared => Now >= preparedAt;

    public bool isPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double time => isPlaying ? Now - startedAt : 0;

    public float Length => Seconds(GameObject.Host, LengthSetting, DefaultLength);

    private double Now => GameObject.Host.Time.RealTime;

    /// <summary>Seconds of a launch setting, or the fallback.</summary>
    public static float Seconds(EngineHost host, string key, float fallback) =>
        host.Options.Settings.TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0f ? v : fallback;

    public void Prepare()
    {
        if (double.IsPositiveInfinity(preparedAt))
        {
            preparedAt = Now + Seconds(GameObject.Host, PrepareSetting, DefaultPrepare);
        }
    }

    public void Play()
    {
        Prepare();
        wantsPlay = true;
    }

    public void Stop()
    {
        wantsPlay = false;
        isPlaying = false;
    }

    protected override void Update()
    {
        if (wantsPlay && !isPlaying && isPrepared)
        {
            isPlaying = true;
            startedAt = Now;
        }

        if (isPlaying && Now - startedAt >= Length)
        {
            loopPointReached?.Invoke(this);
            if (isLooping)
            {
                startedAt = Now;
            }
            else
            {
                Stop();
            }
        }
    }
}
