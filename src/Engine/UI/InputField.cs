/*
 * Edits a single string by polling the keyboard while the field is the UI's selection. Each Update
 * runs Type when focused, which gathers the frame's keys in a buffer and commits them through the
 * text property, and then Show, which copies the content and a blinking caret to the text
 * component. Focus is the selection itself: a click selects the field, and OnDeselect reports the
 * end of the edit.
 */
using System.Text;

namespace Engine;

/// <summary>
/// A one-line text field: a click focuses it, then letters, digits, space, '-', '.' and ',' type (shift for
/// capitals), Backspace deletes, Return or a click elsewhere ends the edit and raises <see cref="onEndEdit"/>.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const float CaretBlink = 0.53f;

    public Text? textComponent;

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public Graphic? placeholder;

    /// <summary>Zero: no limit.</summary>
    public int characterLimit;

    public UIEvent<string> onValueChanged = new();
    public UIEvent<string> onEndEdit = new();

    [SerializeField]
    private string content = string.Empty;

    private readonly StringBuilder typing = new();
    private float caretClock;
    /// <summary>
    /// The string last written to the text component; null at first, so the first Show writes.
    /// </summary>
    private string? shown;
    private bool caretShown;

    public string text
    {
        get => content;
        set
        {
            var v = value ?? string.Empty;
            // The limit cuts text set from code as well as typed text.
            if (characterLimit > 0 && v.Length > characterLimit)
            {
                v = v[..characterLimit];
            }

            if (v == content)
            {
                return;
            }

            // Stored before the event, so a listener that reads the property gets the new value.
            content = v;
            if (LiveEnabled)
            {
                onValueChanged.Invoke(v);
            }
        }
    }

    public bool isFocused => HasSelection;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Select();
        }
    }

    /// <summary>Ends editing, as Return does.</summary>
    public void DeactivateInputField()
    {
        // Checked so that ending this field's edit can't clear another control's selection.
        if (GameObject.Host.UI.Selected == this)
        {
            GameObject.Host.UI.SetSelected(null);
        }
    }

    /// <summary>
    /// A zero clock starts the blink in its visible half.
    /// </summary>
    protected override void OnSelect() => caretClock = 0f;

    protected override void OnDeselect() => onEndEdit.Invoke(content);

    protected override void Update()
    {
        base.Update();
        if (isFocused)
        {
            Type();
            caretClock += GameObject.Host.Time.UnscaledDeltaTime;
        }

        // Runs without focus too, so text set from code appears and the caret goes away after the
        // edit.
        Show();
    }

    private void Type()
    {
        var input = GameObject.Host.Input.State;
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        typing.Clear();
        // Works on a copy, so several keys in one frame cause one change event. They are added in
        // the order of the checks below, not the order pressed.
        typing.Append(content);
        var changed = false;
        for (var k = Key.A; k <= Key.Z; k++)
        {
            if (input.GetKeyDown(k))
            {
                // The compound assignment doesn't short-circuit, so Append runs even when an
                // earlier key has already changed the text.
                changed |= Append((char)((shift ? 'A' : 'a') + (k - Key.A)));
            }
        }

        for (var k = Key.Alpha0; k <= Key.Alpha9; k++)
        {
            if (input.GetKeyDown(k))
            {
                changed |= Append((char)('0' + (k - Key.Alpha0)));
            }
        }

        changed |= input.GetKeyDown(Key.Space) && Append(' ');
        changed |= input.GetKeyDown(Key.Minus) && Append('-');
        changed |= input.GetKeyDown(Key.Period) && Append('.');
        changed |= input.GetKeyDown(Key.Comma) && Append(',');
        // Comes after the characters, so Backspace pressed in the same frame removes the one just
        // added.
        if (input.GetKeyDown(Key.Backspace) && typing.Length > 0)
        {
            typing.Length--;
            changed = true;
        }

        if (changed)
        {
            text = typing.ToString();
            caretClock = 0f;
        }

        // Must follow the commit above, so that onEndEdit carries this frame's characters. Escape
        // ends the edit like Return and doesn't restore the old text.
        if (input.GetKeyDown(Key.Return) || input.GetKeyDown(Key.Escape))
        {
            DeactivateInputField();
        }
    }

    private bool Append(char c)
    {
        if (characterLimit > 0 && typing.Length >= characterLimit)
        {
            return false;
        }

        typing.Append(c);
        return true;
    }

    private void Show()
    {
        if (placeholder is not null)
        {
            placeholder.Enabled = content.Length == 0 && !isFocused;
        }

        if (textComponent is null)
        {
            return;
        }

        // Visible for the first 0.53 of every 1.06 seconds: a clock of 0.6 hides the caret, 1.1
        // shows it again.
        var caret = isFocused && (caretClock % (2f * CaretBlink)) < CaretBlink;
        // Comparing references is enough, because the setter replaces the string only when its
        // value differs; unchanged frames leave the text component alone.
        if (!ReferenceEquals(shown, content) || caret != caretShown)
        {
            shown = content;
            caretShown = caret;
            textComponent.text = caret ? content + "|" : content;
        }
    }
}
