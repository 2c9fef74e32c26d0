namespace VexlarSDK.Runtime.Ad;

/// <summary>What every network's settings hold: the ad kinds it serves.</summary>
[Serializable]
public class BaseAdAdapterSettings
{
    public AdTypes AdTypes = AdTypes.all;

    /// <summary>Every bit of <paramref name="adType"/> is served.</summary>
    public virtual bool IsSupported(AdTypes adType) => (AdTypes & adType) == adType;

    /// <summary>The editor's first set-up of a new asset.</summary>
    public virtual void FirstSetup()
    {
    }
}
