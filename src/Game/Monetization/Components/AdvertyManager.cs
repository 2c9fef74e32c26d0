namespace Game.Monetization;

/// <summary>Checks the in-game display-ad key; the network itself is not driven.</summary>
public sealed class AdvertyManager : Component
{
    protected override void Start()
    {
        var settings = API.TryGetInstance()?.GetVexlarSettings();
        if (settings is null)
        {
            Log.Error("Vexlar Settings is NULL");
        }
        else if (string.IsNullOrEmpty(settings.advertyApiKey))
        {
            Log.Error("VexlarSettings AdvertyApiKey is EMPTY!!!");
        }
    }
}
