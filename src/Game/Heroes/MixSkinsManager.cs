using Game.Core;

namespace Vexlar;

/// <summary>
/// Dresses characters: a new skin named after the body, made of the body skin "Char/B" + id and,
/// where the caller's rule says so, the weapon skin "Weapon/S" + id.
/// </summary>
public sealed class MixSkinsManager : SingletonBehaviour<MixSkinsManager>
{
    public const string BodyPrefix = "Char/B";
    public const string WeaponPrefix = "Weapon/S";

    public bool SetSkinSkeleton(SkeletonAnimation ske) =>
        Compose(ske, GameConfig.SelectedSkin, GameConfig.SelectedSkill, GameConfig.UnlockUseSwordSkill);

    public bool SetSkinSkeleton(SkeletonAnimation ske, int indexSkin, int indexSkill) =>
        Compose(ske, indexSkin, indexSkill, GameConfig.UnlockUseSwordSkill);

    public bool SetSkinSkeletonEnableSkill(SkeletonAnimation ske) =>
        Compose(ske, GameConfig.SelectedSkin, GameConfig.SelectedSkill, true);

    public bool SetSkillSkeleton(SkeletonAnimation ske, int indexSkill) =>
        Compose(ske, GameConfig.SelectedSkin, indexSkill, true);

    public bool SetSkinSkeletonGraphic(SkeletonGraphic ske, int indexSkin, int indexSkill) =>
        Compose(ske, indexSkin, indexSkill, indexSkill > 0 && GameConfig.UnlockUseSwordSkill);

    public bool SetSkinSkeletonGraphic(SkeletonGraphic ske) =>
        Compose(ske, GameConfig.SelectedSkin, GameConfig.SelectedSkill, GameConfig.UnlockUseSwordSkill);

    public bool SetSkillSkeletonGraphic(SkeletonGraphic ske, int indexSkill) =>
        Compose(ske, GameConfig.SelectedSkin, indexSkill, true);

    /// <summary>
    /// False (logged once per name) when the skeleton or a named skin is missing; the figure then keeps
    /// the look it had, rather than losing its body or sword.
    /// </summary>
    public static bool Compose(SkeletonComponent? ske, int body, int sword, bool withSword)
    {
        if (ske == null || !ske.IsValid)
        {
            Log.WarningOnce("mixskin:no-skeleton", "MixSkinsManager: no skeleton to dress");
            return false;
        }

        var data = ske.Skeleton.Data;
        var bodyName = BodyPrefix + body;
        var bodySkin = data.FindSkin(bodyName);
        if (bodySkin is null)
        {
            Log.WarningOnce("mixskin:" + data.Name + ":" + bodyName, $"MixSkinsManager: '{data.Name}' has no skin '{bodyName}'; the look stays");
            return false;
        }

        Skin? swordSkin = null;
        if (withSword)
        {
            var swordName = WeaponPrefix + sword;
            swordSkin = data.FindSkin(swordName);
            if (swordSkin is null)
            {
                Log.WarningOnce("mixskin:" + data.Name + ":" + swordName, $"MixSkinsManager: '{data.Name}' has no skin '{swordName}'; the look stays");
                return false;
            }
        }

        var mix = new Skin(bodyName);
        mix.AddSkin(bodySkin);
        mix.AddSkin(swordSkin);
        ske.Skeleton.SetSkin(mix);
        ske.Skeleton.SetSlotsToSetupPose();
        ske.Update(0f);
        return true;
    }
}
