/*
 * Carries one entry from the JSON list through download to display. APromoManager fills in the
 * downloaded paths, and GetImageTexture decodes the picture from its path on demand. Equality
 * covers only the location and the three addresses, so a finished download changes neither
 * equality nor the hash.
 */
using System.Text.Json.Serialization;

namespace Zembrane.Promo;

/// <summary>One promotion entry: where it shows, its video and picture addresses, its link and the downloaded files.</summary>
[Serializable]
public sealed class PromoData : IEquatable<PromoData>
{
    public string game_name = string.Empty;
    public string location = string.Empty;
    /// <summary>
    /// Lowest stored stage at which the entry may show, despite the name.
    /// </summary>
    public int max_stage;
    public string width = string.Empty;
    public string height = string.Empty;
    public string videoUrl = string.Empty;
    public string imageUrl = string.Empty;
    public string promoUrl = string.Empty;
    public string VideoFileDownloaded = string.Empty;
    public string ImageFileDownloaded = string.Empty;

    [JsonIgnore]
    [NonSerialized]
    public Texture? imageTexture;

    public bool IsValid() => !string.IsNullOrEmpty(promoUrl);

    /// <summary>The cached picture, else the downloaded file decoded (kept when <paramref name="cache"/>); null without a file.</summary>
    public Texture? GetImageTexture(bool cache)
    {
        // The cached texture wins even if ImageFileDownloaded has changed since.
        if (imageTexture is not null)
        {
            return imageTexture;
        }

        if (string.IsNullOrEmpty(ImageFileDownloaded) || !File.Exists(ImageFileDownloaded))
        {
            return null;
        }

        // Without caching, each call reads and decodes the file again.
        var texture = Texture.FromBytes(File.ReadAllBytes(ImageFileDownloaded));
        if (cache)
        {
            imageTexture = texture;
        }

        return texture;
    }

    public bool Equals(PromoData? other) =>
        other is not null && location == other.location && videoUrl == other.videoUrl && imageUrl == other.imageUrl && promoUrl == other.promoUrl;

    public override bool Equals(object? obj) => obj is PromoData other && Equals(other);

    /// <summary>
    /// Must combine the same four fields as Equals, so that equal entries hash alike. Changing one
    /// of them while the entry is a hash key would lose it.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(location, videoUrl, imageUrl, promoUrl);

    /// <summary>
    /// Two nulls are equal. Equals tests for null with "is", so it does not call back into this
    /// operator.
    /// </summary>
    public static bool operator ==(PromoData? a, PromoData? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(PromoData? a, PromoData? b) => !(a == b);
}
