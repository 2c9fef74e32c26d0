using Vexlar.FirebaseService;

namespace Game.Levels;

/// <summary>The live remote records a level reads; the services template's defaults when no reader is placed.</summary>
internal static class LevelRemote
{
    public static level_remote Level => FirebaseRemote.LiveOrTemplate()?.Getlevel_remote() ?? new level_remote();

    public static game_remote Game => FirebaseRemote.LiveOrTemplate()?.Getgame_remote() ?? new game_remote();
}
