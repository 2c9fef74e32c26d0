using Engine;

namespace Game.Screens.Legacy;

/// <summary>A tip line that shows one of its tips at random.</summary>
public sealed class randomTip : Component
{
    public static randomTip? Instance { get; private set; }

    public List<string> tip = [];
    public Text? textTip;

    public randomTip() => Instance = this;

    protected override void Start() => RandomTip();

    public void RandomTip()
    {
        if (textTip != null && tip.Count > 0)
        {
            textTip.text = "Tip : " + tip[Engine.Random.Range(0, tip.Count)];
        }
    }
}
