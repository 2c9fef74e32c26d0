using Engine;

namespace Game.Core.Widgets;

/// <summary>The back key (Escape on the desktop) presses the button of its object, when that button can be pressed.</summary>
public sealed class AndroidBackButton : Component
{
    public Button? button;

    protected override void Awake() => button ??= GetComponent<Button>();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && button != null && button.IsInteractable())
        {
            button.Invoke();
        }
    }
}
