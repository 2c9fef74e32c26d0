using Vexlar.FirebaseService;

namespace Game.Levels;

/// <summary>The live remote records a level reads, with the scene defaults when no remote service is placed.</summary>
internal static class LevelRemote
{
    private static readonly level_remote LevelDefault = new() { MergeLevelMax = 10, MinCoinShowDouble = 100 };
    private static readonly game_remote GameDefault = new() { MagnetTime = 30, LevelShowInter = 4, ShowInterVictory = true };

    public static level_remote Level => FirebaseRemote.TryGetInstance()?.Getlevel_remote() ?? LevelDefault;

    public static game_remote Game => FirebaseRemote.TryGetInstance()?.Getgame_remote() ?? GameDefault;
}
