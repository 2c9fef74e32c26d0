/*
 * Copies the native ad unit ids from the shared settings at start and logs an error when the
 * settings or the ids are missing.
 */
using Vexlar;

namespace Game.Monetization;

/// <summary>Holds the first-party native ad units; requesting one does nothing in this game.</summary>
public sealed class NativeAdsAdmobManager : SingletonBehaviour<NativeAdsAdmobManager>
{
    [NonSerialized]
    public bool nativeLoaded;

    public List<string> admobNativeID = [];

    [NonSerialized]
    public VexlarSettings? vexlarSettings;

    public void RequestNativeAd()
    {
    }

    protected override void Start()
    {
        nativeLoaded = false;
        vexlarSettings = API.TryGetInstance()?.GetVexlarSettings();
        if (vexlarSettings is null)
        {
            Log.Error("Vexlar Settings is NULL");
            return;
        }

        // Copies the list, so changing it here leaves the settings alone; ids preset on the
        // component are replaced, even by an empty list.
        admobNativeID = [.. vexlarSettings.admobNativeID];
        if (admobNativeID.Count == 0)
        {
            Log.Error("AdmobNativeId is EMPTY");
        }
    }
}
