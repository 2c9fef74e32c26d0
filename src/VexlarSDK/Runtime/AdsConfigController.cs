namespace VexlarSDK.Runtime;

/// <summary>Held by the SDK's ad manager; it has no members.</summary>
public sealed class AdsConfigController
{
}
