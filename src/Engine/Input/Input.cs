/*
 * Each member forwards to the input state of whichever host EngineHost.Current returns, so game
 * code needs no reference to a host. Nothing is stored here: values and this-frame edges change
 * only when that state is updated, and several reads between two updates give the same answer.
 */
using System.Numerics;

namespace Engine;

/// <summary>The current host's input, as game code reads it: axes "Horizontal", "Vertical", "Attack"; buttons "Jump", "Pause".</summary>
public static class Input
{
    /// <summary>
    /// Looked up on each access and not cached, so calls follow the host when the current one
    /// changes.
    /// </summary>
    private static InputState State => EngineHost.Current.Input.State;

    public static float GetAxis(string name) => State.GetAxis(name);

    public static float GetAxisRaw(string name) => State.GetAxisRaw(name);

    public static bool GetButton(string name) => State.GetButton(name);

    public static bool GetButtonDown(string name) => State.GetButtonDown(name);

    public static bool GetButtonUp(string name) => State.GetButtonUp(name);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    /// <summary>Pointer in screen pixels, origin bottom-left.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    public static bool AnyKeyDown => State.AnyKeyDown;
}
