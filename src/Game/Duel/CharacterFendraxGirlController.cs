/*
 * Replaces the base win with the YeahFemale sound and a looping WinSword animation; base.Win is
 * not run.
 */
namespace Game.Duel;

public sealed class CharacterFendraxGirlController : CharacterFendraxController
{
    public override void Win()
    {
        Quenlit.AudioManager.TryGetInstance()?.Shot("YeahFemale");
        characterAnimationController?.SetAnimation(Vexlar.CharacterState.WinSword, true, 1f, null);
    }
}
