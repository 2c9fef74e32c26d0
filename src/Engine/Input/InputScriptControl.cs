namespace Engine;

public enum InputScriptControl
{
    Horizontal,
    Attack,
    Jump,
    Space,
    Key,
    Click,

    /// <summary>The host's application pause: value 1 pauses, 0 resumes.</summary>
    App,
}
