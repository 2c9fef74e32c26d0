using System.Globalization;

namespace Game.Enemies.Bosses;

/// <summary>The number that rises from a boss hit; its own clip hides it when the rise ends.</summary>
public sealed class NumberHeadAttack : Component
{
    public TextRenderer? text;

    public void SetData(int numberHeath)
    {
        if (text != null)
        {
            text.text = "-" + numberHeath.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void DisableEff() => GameObject.SetActive(false);
}
