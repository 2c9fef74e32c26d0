/*
 * Carries the settings NativeBanner.Load hands to the client factory. A fresh instance asks for
 * height 150 and a collapsible banner, while loading without options passes -1 and false.
 */
namespace VexlarSDK.Runtime.Ad.AdmobNative;

public partial class NativeBanner
{
    /// <summary>The look of a native banner.</summary>
    public sealed class Options
    {
        public string Position { get; set; } = "bottom";

        public int Height { get; set; } = 150;

        public bool IsCollapsible { get; set; } = true;

        public string Template { get; set; } = NativeTemplateId.BannerFull;

        public int AdChoicePosition { get; set; } = -1;
    }
}
