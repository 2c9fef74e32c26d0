using System.Text.Json.Serialization;

namespace Game.Monetization;

/// <summary>One promoted game of the remote list.</summary>
[Serializable]
public sealed class MoregameInfor
{
    public string GameName = string.Empty;
    public string IconLink = string.Empty;

    /// <summary>The store page address or the bare package name; required.</summary>
    public string GameLink = string.Empty;
    public string FullLink = string.Empty;
    public string FullPortraitLink = string.Empty;

    /// <summary>A tracking link the full-screen promotion opens instead of the store page.</summary>
    public string AdjustLink = string.Empty;
    public bool Portrait;
    public bool Feature;

    [JsonIgnore]
    [NonSerialized]
    public Texture? texture2D;
}
