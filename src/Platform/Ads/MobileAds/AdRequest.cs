namespace Platform.Ads;

/// <summary>A plain ad request (no targeting on the desktop).</summary>
public sealed class AdRequest
{
}
