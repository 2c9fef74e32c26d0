namespace Game.Duel;

/// <summary>A drop shadow for a live text: this text (drawn first, offset, dark) repeats what the source says.</summary>
public sealed class FendraxTextShadow : Component
{
    public Text? source;

    private Text? own;

    protected override void Awake() => own = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (own == null || source == null)
        {
            return;
        }

        // The shadow shows only while its text does (a hidden level label leaves no ghost behind).
        own.Enabled = source.IsActiveAndEnabled;
        if (!ReferenceEquals(own.text, source.text))
        {
            own.text = source.text;
        }
    }
}
