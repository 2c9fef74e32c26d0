namespace Game.Monetization;

public sealed partial class CompatAdsManager
{
    /// <summary>The native full-screen ad's layout and countdown; the scene may override them.</summary>
    [Serializable]
    public sealed class NativeFullscreenSettings
    {
        public string Template = "auto";
        public int CountDownDuration = 5;
        public bool IsManualCountdown;
    }
}
