/*
 * Works out which look a widget should show and applies it to a target graphic. Pointer and
 * selection callbacks only set flags; CurrentState ranks those flags, and ApplyState polls it from
 * Update, so a change shows at the next update rather than inside the callback. A changed state
 * goes through StartTransition, which either swaps a sprite or sets up a tint fade that later
 * ApplyState calls advance. Subclasses that override OnEnable, OnDisable or Update must call the
 * base version to keep this running.
 */
namespace Engine;

/// <summary>
/// Base of the widgets the pointer works: interactable or not (also through canvas groups above), with
/// normal, highlighted, pressed and disabled looks on a target graphic, faded on unscaled time.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool interactable = true;
    public SelectableTransition transition = SelectableTransition.ColorTint;
    public ColorBlock colors = new();

    /// <summary>The graphic that shows the looks; empty: the graphic on this object.</summary>
    public Graphic? targetGraphic;

    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? disabledSprite;

    private Sprite? normalSprite;
    /// <summary>
    /// Separate from normalSprite because null is a valid sprite to remember.
    /// </summary>
    private bool normalSpriteKnown;
    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    /// <summary>
    /// Fade progress from 0 to 1; at 1 no fade runs and ApplyState leaves the tint alone.
    /// </summary>
    private float tintTime = 1f;
    /// <summary>
    /// The last state applied; -1 matches no state, so the next ApplyState starts a transition.
    /// </summary>
    private SelectionState shown = (SelectionState)(-1);

    protected bool IsPointerDown { get; private set; }

    protected bool IsPointerInside { get; private set; }

    protected bool HasSelection { get; private set; }

    public SelectionState CurrentState
    {
        get
        {
            // Order decides when several flags are set: a pressed widget that is also selected and
            // hovered reads Pressed, and Disabled beats them all.
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }

            if (IsPointerDown)
            {
                return SelectionState.Pressed;
            }

            if (HasSelection)
            {
                return SelectionState.Selected;
            }

            return IsPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Interactable itself and not under a canvas group that turns interaction off.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
        {
            return false;
        }

        // Walks up from this object, nearest group first. Disabled groups are skipped, and one
        // that ignores its parents ends the walk, so a blocking group above it has no effect.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } g)
            {
                if (!g.interactable)
                {
                    return false;
                }

                if (g.ignoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Caches the first graphic found; while there is none, each read searches again.
    /// </summary>
    public Graphic? Target => targetGraphic ??= GetComponent<Graphic>();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsPointerDown = true;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPointerDown = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    /// <summary>Takes the keyboard focus (a text field starts editing).</summary>
    public void Select() => GameObject.Host.UI.SetSelected(this);

    internal void CallSelect()
    {
        // Set before the hook, so an OnSelect override already sees the new state.
        HasSelection = true;
        OnSelect();
    }

    internal void CallDeselect()
    {
        HasSelection = false;
        OnDeselect();
    }

    protected virtual void OnSelect()
    {
    }

    protected virtual void OnDeselect()
    {
    }

    protected override void OnEnable() => ApplyState(instant: true);

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        if (GameObject.Host.UI.Selected == this)
        {
            GameObject.Host.UI.SetSelected(null);
        }

        if (Target is { } g)
        {
            g.Tint = Color.White;
        }

        // Forgets the applied look so that enabling again applies the current one at once.
        shown = (SelectionState)(-1);
    }

    protected override void Update() => ApplyState(instant: false);

    private void ApplyState(bool instant)
    {
        var state = CurrentState;
        if (state != shown)
        {
            shown = state;
            StartTransition(state, instant);
        }

        if (tintTime < 1f && Target is { } g)
        {
            var d = colors.fadeDuration;
            // With a fade of 0.1 s and frames of 0.02 s, progress goes 0.2, 0.4 and so on,
            // reaching 1 in about five frames.
            tintTime = d > 0f ? MathF.Min(1f, tintTime + (GameObject.Host.Time.UnscaledDeltaTime / d)) : 1f;
            g.Tint = Color.Lerp(tintFrom, tintTo, tintTime);
        }
    }

    private void StartTransition(SelectionState state, bool instant)
    {
        var g = Target;
        if (g is null)
        {
            return;
        }

        switch (transition)
        {
            case SelectableTransition.ColorTint:
                // Starts from the tint now showing, so a change in mid-fade doesn't jump.
                tintFrom = g.Tint;
                tintTo = state switch
                {
                    SelectionState.Highlighted => colors.highlightedColor,
                    SelectionState.Pressed => colors.pressedColor,
                    SelectionState.Selected => colors.selectedColor,
                    SelectionState.Disabled => colors.disabledColor,
                    _ => colors.normalColor,
                };
                tintTime = instant || colors.fadeDuration <= 0f ? 1f : 0f;
                if (tintTime >= 1f)
                {
                    g.Tint = tintTo;
                }

                break;
            case SelectableTransition.SpriteSwap when g is Image image:
                // Remembered once, before the first swap, so a swapped-in sprite is not later
                // taken for the normal one.
                if (!normalSpriteKnown)
                {
                    normalSprite = image.sprite;
                    normalSpriteKnown = true;
                }

                image.sprite = state switch
                {
                    SelectionState.Highlighted => highlightedSprite ?? normalSprite,
                    SelectionState.Pressed => pressedSprite ?? normalSprite,
                    SelectionState.Disabled => disabledSprite ?? normalSprite,
                    _ => normalSprite,
                };
                break;
        }
    }
}
