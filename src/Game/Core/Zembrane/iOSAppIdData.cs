namespace Zembrane;

/// <summary>An app's package id and its store number, as the older framework's configuration lists them.</summary>
[Serializable]
public sealed class iOSAppIdData
{
    public string packageId = string.Empty;

    public int appId;

    public iOSAppIdData()
    {
    }

    public iOSAppIdData(string packageId, int appId)
    {
        this.packageId = packageId;
        this.appId = appId;
    }
}
