/*
 * Holds the axis definitions in a fixed order together with a name lookup that returns positions
 * in that order. InputState sizes its per-axis arrays from the list and uses the same positions to
 * index them, so the order must not change once a map is built.
 */
namespace Engine;

/// <summary>The table of named axes and buttons; the default one is the game's whole control scheme.</summary>
public sealed class InputMap
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive: "Jump" is found, "jump" is not.
    /// </summary>
    private readonly Dictionary<string, int> index = new(StringComparer.Ordinal);

    public InputMap(IEnumerable<InputAxisDef> axes)
    {
        // Copies the sequence, so later changes to the caller's collection cannot shift the
        // indices.
        Axes = [.. axes];
        for (var i = 0; i < Axes.Count; i++)
        {
            if (!index.TryAdd(Axes[i].Name, i))
            {
                throw new ArgumentException($"input axis '{Axes[i].Name}' is defined twice");
            }
        }
    }

    public IReadOnlyList<InputAxisDef> Axes { get; }

    public bool TryGetIndex(string name, out int i) => index.TryGetValue(name, out i);

    /// <summary>
    /// Builds a new map on each call. W and the up arrow feed both Vertical and Jump, so one press
    /// drives the two together.
    /// </summary>
    public static InputMap CreateDefault() => new(
    [
        new InputAxisDef
        {
            Name = "Horizontal",
            PositiveKeys = [Key.D, Key.RightArrow],
            NegativeKeys = [Key.A, Key.LeftArrow],
            PositiveButtons = [PadButton.DpadRight],
            NegativeButtons = [PadButton.DpadLeft],
            Stick = PadAxis.LeftX,
            Virtual = VirtualControl.Horizontal,
        },
        new InputAxisDef
        {
            Name = "Vertical",
            PositiveKeys = [Key.W, Key.UpArrow],
            NegativeKeys = [Key.S, Key.DownArrow],
            PositiveButtons = [PadButton.DpadUp],
            NegativeButtons = [PadButton.DpadDown],
            Stick = PadAxis.LeftY,
            Virtual = VirtualControl.Vertical,
        },
        new InputAxisDef
        {
            Name = "Attack",
            PositiveKeys = [Key.J, Key.Space],
            PositiveButtons = [PadButton.West],
            Virtual = VirtualControl.Attack,
        },
        new InputAxisDef
        {
            Name = "Jump",
            PositiveKeys = [Key.W, Key.UpArrow, Key.K],
            PositiveButtons = [PadButton.South],
            Virtual = VirtualControl.Jump,
        },
        new InputAxisDef
        {
            Name = "Pause",
            PositiveKeys = [Key.Escape],
            PositiveButtons = [PadButton.Start],
        },
    ]);
}
