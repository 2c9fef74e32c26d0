namespace Game.Monetization;

public sealed partial class CompatAdsManager
{
    /// <summary>The native banner's look and pacing; the scene may override them.</summary>
    [Serializable]
    public sealed class NativeBannerSettings
    {
        /// <summary>Read by no operation: the caller of each load says whether the banner collapses.</summary>
        public bool IsCollapsible = true;
        public int MaxRetries = 3;
        public int Height = 150;
        public string Template = "full";
        public int AdChoicePosition = -1;
        public float AutoCollapseDuration = 5f;
        public bool AutoCollapse = true;
    }
}
