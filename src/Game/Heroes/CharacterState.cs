/*
 * Gives code and skeleton data one place to agree on animation names. The constants name single
 * animations, while the arrays hold sets to be picked by index. FireController passes both to its
 * animation control for jumps, swings and landings. Some constants share a value, such as
 * Run_Sword and RunSword, so comparing names cannot tell them apart.
 */
namespace Vexlar;

/// <summary>The animation names every skeletal character of the game uses.</summary>
public static class CharacterState
{
    public const string Idle = "idle";
    public const string Idle_Sword = "idle_sword";
    public const string Run = "run";
    public const string JumpUp = "jump_up";
    public const string JumpDown = "jump_down";
    public const string JumpDown_Sword_end = "jump_down_sword_end";
    public const string Jump_Attack = "jump_attack";
    public const string AirOn = "air_on";
    public const string AirOff = "air_off";
    public const string Die = "die";
    public const string Push = "push";
    public const string Push2 = "push2";
    public const string Win = "win";
    public const string Attack_End = "attack_end";
    public const string Attack_End_Run = "run_sword_end";
    public const string Run_Sword = "run_sword";
    public const string PickUpSword = "pickup";
    public const string Jump = "jump";
    public const string RunSword = "run_sword";
    public const string Lose = "lose";
    public const string WinSword = "win_sword";
    public const string PlayerAttackNormal = "attack";
    public const string EnemyWinSword = "win_sword";
    public const string JumpUp2 = "jump_up2";
    public const string JumpUp3 = "jump_up3";
    public const string JumpUp2_down = "jump_up2_down";
    public const string JumpUp3_down = "jump_up3_down";
    public const string JumpUp2_loop = "jump_up2_loop";
    public const string Sword_Show = "sword_show";

    /// <summary>
    /// In these arrays readonly guards the reference only; writing to an element would change the
    /// name for every user.
    /// </summary>
    public static readonly string[] Doors = [Idle];
    /// <summary>
    /// FireController steps through this by indexAnimAttack, so a full combo plays attack1,
    /// attack2, attack1, attack3 and wraps to 0. The array's length is the combo's length.
    /// </summary>
    public static readonly string[] PlayerAttack = ["attack1", "attack2", "attack1", "attack3"];
    public static readonly string[] EnemyAttack = ["attack", "attack_2"];
    public static readonly string[] BossAttack = ["attack_1", "attack_2", "attack_3"];
}
