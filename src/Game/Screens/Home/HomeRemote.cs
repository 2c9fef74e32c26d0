using Vexlar.FirebaseService;

namespace Game.Screens;

/// <summary>The remote records the home screen reads; the services template's defaults when no reader is placed.</summary>
internal static class HomeRemote
{
    private static FirebaseRemote? Remote => FirebaseRemote.LiveOrTemplate();

    public static game_remote Game => Remote?.Getgame_remote() ?? new game_remote();

    public static SkinConfig Skin => Remote?.GetSkinConfig() ?? new SkinConfig();

    public static dice_remote Dice => Remote?.Getdice_remote() ?? new dice_remote();
}
