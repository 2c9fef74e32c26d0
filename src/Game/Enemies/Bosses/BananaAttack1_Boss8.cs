using System.Collections;

namespace Game.Enemies.Bosses;

/// <summary>One banana of boss 8's wave: up out of the ground, a moment up, and down again; the down clip hides it at its end.</summary>
public sealed class BananaAttack1_Boss8 : Component
{
    public Animator? animator;

    /// <summary>Seconds between the up and the down clip.</summary>
    public float timeShow = 0.2f;

    protected override void OnEnable() => StartCoroutine(nameof(ShowBanana));

    public IEnumerator ShowBanana()
    {
        animator?.Play("Banana_Attack1_Boss8_Up");
        yield return WaitForSeconds.Of(timeShow);
        animator?.Play("Banana_Attack1_Boss8_Down");
    }

    /// <summary>Called by the down clip's end.</summary>
    public void HideBanana() => GameObject.SetActive(false);
}
