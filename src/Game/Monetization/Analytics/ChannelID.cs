namespace Game.Monetization;

/// <summary>The screen that hosts an ad or a button; its name becomes a parameter name.</summary>
public enum ChannelID
{
    RevivePopup = 0,
    Home = 1,
    Game = 2,
    PausePopup = 3,
    SkinShop = 4,
    DailyReward = 5,
    RequestCoin = 6,
    ShopPopup = 7,
    SpinPopup = 8,
    PersonalShop = 9,
    LotteryPopup = 10,
    Fendrax = 11,
    Achievement = 12,
    Dice = 13,
}
