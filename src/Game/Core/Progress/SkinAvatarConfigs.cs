using System.Globalization;

namespace Game.Core;

/// <summary>Avatar pictures by skin id (the keys are the ids as text), for the in-level avatar.</summary>
public sealed class SkinAvatarConfigs : DataAsset
{
    public Dictionary<string, Sprite> skinListConfig = [];

    public Sprite? GetAvatar(int skinId) =>
        skinListConfig.TryGetValue(skinId.ToString(CultureInfo.InvariantCulture), out var sprite) ? sprite : null;
}
