namespace Game.Monetization;

/// <summary>Where an interstitial was asked for.</summary>
public enum InterPosition
{
    GameWin = 0,
    ArenaNoThank = 1,
    ArenaHome = 2,
    GameDenyRevive = 3,
    GameReplay = 4,
    GameBackHome = 5,
}
