using System.Globalization;

namespace Vexlar;

/// <summary>The floating "+N" over a coin gain; its clip hides it at the end, which returns it to its pool.</summary>
public sealed class EffValueCoin : Component
{
    public TextRenderer? text;

    protected override void Awake() => text ??= GetComponentInChildren<TextRenderer>();

    public void SetValue(int valueCoin)
    {
        if (text != null)
        {
            text.text = "+" + valueCoin.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void DespawObject() => PickupFeel.Hide(GameObject);
}
