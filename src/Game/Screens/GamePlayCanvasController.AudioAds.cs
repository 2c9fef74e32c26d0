using Game.Core;
using Game.Monetization;
using Vexlar.FirebaseService;

namespace Game.Screens;

// The audio-logo ad, 4 s into a level, on levels the remote switch and step allow.
public sealed partial class GamePlayCanvasController
{
    public const float AudioAdsDelay = 4f;

    private void AudioAdsGate() => CheckShowAudioAds();

    /// <summary>Schedules the logo ad when this level passes the gate; each pass raises the process-wide counter.</summary>
    public void CheckShowAudioAds()
    {
        var config = FirebaseRemote.TryGetInstance()?.GetAudioAdsConfig();
        if (config is not { useAudioAds: true })
        {
            return;
        }

        var level = GameConfig.CurrentLevel;
        if (level < config.levelStartShowAds)
        {
            return;
        }

        if (GameConfig.LevelShowAudioAds != 0 && GameConfig.LevelShowAudioAds < level)
        {
            return;
        }

        GameConfig.LevelShowAudioAds += level + config.levelStep;
        Invoke("ShowAudioAds", AudioAdsDelay);
    }

    public void ShowAudioAds() => PlayOnMgr.TryGetInstance()?.ShowAudioLogoAd(_adUnitAnchor != null ? _adUnitAnchor.GameObject : null);
}
