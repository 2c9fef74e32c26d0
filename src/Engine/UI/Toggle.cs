namespace Engine;

/// <summary>On or off; a click flips it. The check graphic shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [SerializeField]
    private bool on;

    /// <summary>Shown while on (usually a check mark image).</summary>
    public Graphic? graphic;

    public ToggleGroup? group;

    public UIEvent<bool> onValueChanged = new();

    private ToggleGroup? joined;

    /// <summary>Setting it tells listeners when it changes (not while the scene is still being built).</summary>
    public bool isOn
    {
        get => on;
        set
        {
            if (LiveEnabled)
            {
                SetIsOn(value);
            }
            else
            {
                on = value;
            }
        }
    }

    /// <summary>Sets the state, telling listeners when it changes.</summary>
    public void SetIsOn(bool value) => SetIsOn(value, notifyGroup: true);

    /// <summary>Sets the state without telling anyone (restoring saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        ShowGraphic();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            SetIsOn(!on);
        }
    }

    internal void SetIsOn(bool value, bool notifyGroup)
    {
        if (!value && on && notifyGroup && group is { allowSwitchOff: false } g && ReferenceEquals(joined, g))
        {
            // The last one on in a group that needs one stays on.
            return;
        }

        if (on == value)
        {
            return;
        }

        on = value;
        ShowGraphic();
        if (value && notifyGroup)
        {
            joined?.NotifyOn(this);
        }

        onValueChanged.Invoke(value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        joined = group;
        joined?.Register(this);
        if (on)
        {
            joined?.NotifyOn(this);
        }

        ShowGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        joined?.Unregister(this);
        joined = null;
    }

    private void ShowGraphic()
    {
        if (graphic is not null)
        {
            graphic.Enabled = on;
        }
    }
}
