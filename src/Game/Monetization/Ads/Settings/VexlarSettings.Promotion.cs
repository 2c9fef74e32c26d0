namespace Game.Monetization;

// The addresses of the cross promotion.
public sealed partial class VexlarSettings
{
    /// <summary>The web store's app page up to the query key that takes a package name.</summary>
    public string StoreLinkPrefix = string.Empty;

    /// <summary>The fixed JSON file of the older promotion button bar.</summary>
    public string moreGameButtonUrl = string.Empty;

    /// <summary>The fixed JSON file of the older store-link page.</summary>
    public string openStoreUrl = string.Empty;

    /// <summary>The loaded settings' value, or empty without them.</summary>
    public static string LoadedStoreLinkPrefix() =>
        EngineHost.CurrentOrNull?.Resources.Load<VexlarSettings>(GetSettingName)?.StoreLinkPrefix ?? string.Empty;
}
