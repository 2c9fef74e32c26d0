/*
 * Supplies the hero's win reaction: a cheer sound and a looping sword victory animation.
 */
namespace Game.Duel;

public sealed class CharacterFendraxBoyController : CharacterFendraxController
{
    public override void Win()
    {
        Quenlit.AudioManager.TryGetInstance()?.Shot("YeahMale");
        characterAnimationController?.SetAnimation(Vexlar.CharacterState.WinSword, true, 1f, null);
    }
}
