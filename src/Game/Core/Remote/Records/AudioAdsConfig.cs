namespace Vexlar.FirebaseService;

/// <summary>
/// When audio-logo ads play.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class AudioAdsConfig
{
    public bool useAudioAds;

    [RemoteRange(0, RemoteBounds.MaxCount)]
    public int levelStartShowAds;

    [RemoteRange(0, RemoteBounds.MaxCount)]
    public int levelStep;
}
