namespace VexlarSDK.Runtime.Ad;

/// <summary>Declared for native ads; nothing uses it.</summary>
public sealed class NativeAd
{
}
