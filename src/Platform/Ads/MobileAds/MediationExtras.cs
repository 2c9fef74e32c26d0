namespace Platform.Ads;

/// <summary>One mediation network's extras of a request: text pairs and the Android builder class that turns them into a bundle.</summary>
public abstract class MediationExtras
{
    public Dictionary<string, string> Extras { get; } = [];

    public abstract string AndroidMediationExtraBuilderClassName { get; }
}
