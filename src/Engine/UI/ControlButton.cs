namespace Engine;

/// <summary>An on-screen jump or attack button: its input channel reads 1 while it is held (until the pointer lifts).</summary>
public sealed class ControlButton : Selectable, IOnScreenControl
{
    public ControlKind kind = ControlKind.Jump;

    public bool IsHeld { get; private set; }

    private int Channel => kind == ControlKind.Jump ? (int)VirtualControl.Jump : (int)VirtualControl.Attack;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            IsHeld = true;
            GameObject.Host.Input.Virtual[Channel] = 1f;
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        Release();
    }

    public void Release()
    {
        if (IsHeld)
        {
            IsHeld = false;
            GameObject.Host.Input.Virtual[Channel] = 0f;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GameObject.Host.UI.AddControl(this);
    }

    protected override void OnDisable()
    {
        Release();
        GameObject.Host.UI.RemoveControl(this);
        base.OnDisable();
    }

    protected override void Update()
    {
        // Released from outside (every control let go): the channel is already zero.
        if (IsHeld && GameObject.Host.Input.Virtual[Channel] == 0f)
        {
            IsHeld = false;
        }

        if (IsHeld && !IsInteractable())
        {
            Release();
        }

        base.Update();
    }
}
