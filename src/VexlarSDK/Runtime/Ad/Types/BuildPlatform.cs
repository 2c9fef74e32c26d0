namespace VexlarSDK.Runtime.Ad;

/// <summary>The build's platform; its name completes the ad settings asset's name.</summary>
public enum BuildPlatform
{
    Windows = 0,
    Android = 1,
    IOS = 2,
}
