namespace Game.Screens;

/// <summary>A shop tab and the kind of item it lists.</summary>
public enum SkinShopType
{
    Premium = 0,
    Rescue = 1,
    Coin = 2,
    Skill = 3,
}
