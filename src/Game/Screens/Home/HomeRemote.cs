using Vexlar.FirebaseService;

namespace Game.Screens;

/// <summary>The remote records the home screen reads; the scene's defaults until a fetch lands, empty ones without the services object.</summary>
internal static class HomeRemote
{
    private static FirebaseRemote? Remote => FirebaseRemote.TryGetInstance();

    public static game_remote Game => Remote?.Getgame_remote() ?? new game_remote();

    public static SkinConfig Skin => Remote?.GetSkinConfig() ?? new SkinConfig();

    public static dice_remote Dice => Remote?.Getdice_remote() ?? new dice_remote();
}
