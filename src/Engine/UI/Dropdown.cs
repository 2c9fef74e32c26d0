/*
 * Keeps a dropdown's options, chosen index and caption in step and reacts to clicks. Picks, silent
 * changes and value changes while live go through Set, which clamps, stores, refreshes the caption
 * and only then may raise onValueChanged. The list field holds the open option list, and
 * IsExpanded reads it to decide whether a click shows or hides.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Shows the chosen option; a click opens the list of options over everything (on its canvas's top), and picking
/// one sets the value. A click outside the list closes it.
/// </summary>
public sealed partial class Dropdown : Selectable, IPointerClickHandler
{
    public List<string> options = [];

    /// <summary>Shows the chosen option's text.</summary>
    public Text? captionText;

    public UIEvent<int> onValueChanged = new();

    // The look of the list it opens.
    public float itemHeight = 64f;
    public float fontSize = 30f;
    public Color listColor = new(1f, 1f, 1f);
    public Color itemColor = new(0.93f, 0.95f, 1f);
    public Color selectedItemColor = new(1f, 0.85f, 0.35f);
    public Color itemTextColor = new(0.17f, 0.14f, 0.25f);

    [SerializeField]
    private int chosen;

    private GameObject? list;

    public int value
    {
        get => chosen;
        set
        {
            if (LiveEnabled)
            {
                Set(value, notify: true);
            }
            else
            {
                // Stored without clamping, caption refresh or event; OnEnable refreshes the
                // caption later.
                chosen = value;
            }
        }
    }

    public bool IsExpanded => list is not null && !list.IsDestroyed;

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    public void AddOptions(IEnumerable<string> more)
    {
        options.AddRange(more);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        // Resets the index directly, so onValueChanged is not raised.
        chosen = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (captionText is not null)
        {
            // An index outside the options shows an empty caption instead of throwing.
            captionText.text = chosen >= 0 && chosen < options.Count ? options[chosen] : string.Empty;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The list hangs below the canvas, not below this object, so it would otherwise stay open.
        Hide();
    }

    internal void Pick(int index)
    {
        // Handlers run while the list is still open; picking the current option raises nothing but
        // still closes it.
        Set(index, notify: true);
        Hide();
    }

    private void Set(int v, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0. The empty case is separate because
        // Math.Clamp throws when max is below min.
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        var changed = v != chosen;
        chosen = v;
        RefreshShownValue();
        if (changed && notify)
        {
            // Raised last, so handlers already read the new value and caption.
            onValueChanged.Invoke(v);
        }
    }

    private static Vector2 Corner(Span<Vector2> corners, RectTransform into, int i) => into.WorldToLocal(corners[i]);
}
