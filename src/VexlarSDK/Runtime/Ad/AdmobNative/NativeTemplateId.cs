/*
 * Gives names to the strings passed to the Android ad views, so their values must stay exactly as
 * the Android side expects. NativeBanner.Options uses BannerFull by default.
 */
namespace VexlarSDK.Runtime.Ad.AdmobNative;

/// <summary>The template and layout ids that the Android side understands.</summary>
public static class NativeTemplateId
{
    public const string BannerCompact = "compact";
    public const string BannerFull = "full";
    public const string FullScreenAuto = "auto";
    public const string FullScreenPortrait = "portrait";
    public const string FullScreenLandscape1 = "landscape_1";
    public const string FullScreenLandscape2 = "landscape_2";
    public const string FullScreenLandscape3 = "landscape_3";
}
