namespace VexlarSDK.Runtime.Ad;

/// <summary>What an adapter reports about itself.</summary>
public enum AdAdapterAction
{
    Initialized = 0,
}
