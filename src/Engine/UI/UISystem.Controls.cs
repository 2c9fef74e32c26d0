namespace Engine;

// The on-screen pad and buttons show only while the pointer plays: a press where one sits shows them all and is
// that control's press; a key or a gamepad hides them again. Hidden, they are not drawn and take no hover or
// release; a launch setting or a player's choice keeps them shown.
public sealed partial class UISystem
{
    /// <summary>The launch setting that keeps the on-screen controls shown: "always" (or "auto", the default).</summary>
    public const string ControlsSetting = "touch-controls";

    private bool controlsVisible;
    private bool? alwaysByLaunch;

    /// <summary>The launch setting asked for the controls to stay shown.</summary>
    public bool ControlsAlwaysByLaunch => alwaysByLaunch ??= ReadControlsSetting();

    /// <summary>The player's choice to keep the controls shown (the game sets it from its settings).</summary>
    public bool AlwaysShowControls { get; set; }

    /// <summary>Whether the on-screen controls are drawn this frame.</summary>
    public bool ControlsShown => controlsVisible || AlwaysShowControls || ControlsAlwaysByLaunch;

    /// <summary>On-screen controls are in the scene and shown (an arena camera keeps its fight above them).</summary>
    public bool ControlsOnScreen => ControlsShown && controls.Count > 0;

    /// <summary>Shows or hides the controls as a pointer or a key would (the choice to keep them shown still wins).</summary>
    public void SetControlsVisible(bool visible) => controlsVisible = visible;

    private bool ReadControlsSetting()
    {
        if (!host.Options.Settings.TryGetValue(ControlsSetting, out var v))
        {
            return false;
        }

        if (v is not ("always" or "auto"))
        {
            host.Log.Warning($"{ControlsSetting} '{v}' is not always or auto; using auto");
        }

        return v == "always";
    }

    private void HideControlsOnKeys(InputState state)
    {
        if (controlsVisible && state.KeysOrPadInUse)
        {
            controlsVisible = false;
        }
    }

    /// <summary>The on-screen control the object belongs to (itself or a parent), if any.</summary>
    internal static bool InControl(GameObject? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (IsControl(t.GameObject))
            {
                return true;
            }
        }

        return false;
    }

    internal static bool IsControl(GameObject go)
    {
        var components = go.AllComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IOnScreenControl && components[i].Enabled)
            {
                return true;
            }
        }

        return false;
    }
}
