namespace Platform.Ads;

/// <summary>An ad request: keywords, text extras and the mediation networks' extras (the game sends them empty).</summary>
public sealed class AdRequest
{
    /// <summary>The ads plugin's version, part of every request's agent.</summary>
    public const string Version = "9.2.0";

    public HashSet<string> Keywords { get; } = [];

    public Dictionary<string, string> Extras { get; } = [];

    public List<MediationExtras> MediationExtras { get; } = [];
}
