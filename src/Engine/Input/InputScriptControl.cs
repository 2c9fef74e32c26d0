namespace Engine;

public enum InputScriptControl
{
    Horizontal,
    Attack,
    Jump,
    Space,
    Key,
    Click,
}
