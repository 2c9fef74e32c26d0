namespace Game.Core;

/// <summary>
/// Puts the text of its key on the label it sits on when it starts and each time it is shown again.
/// A key without a text leaves the label's own text.
/// </summary>
public sealed class UICustomLocalize : Component
{
    public string key = string.Empty;

    [NonSerialized]
    public bool mStarted;

    protected override void Start()
    {
        mStarted = true;
        OnLocalize();
    }

    protected override void OnEnable()
    {
        if (mStarted)
        {
            OnLocalize();
        }
    }

    public void OnLocalize()
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        var text = CustomLocalization.Get(key);
        if (text.Length == 0)
        {
            return;
        }

        if (GetComponent<Text>() is { } label)
        {
            label.text = text;
        }
        else if (GetComponent<TextRenderer>() is { } world)
        {
            world.text = text;
        }
    }
}
