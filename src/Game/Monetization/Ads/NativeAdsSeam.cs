using System.Reflection;
using Game.Core;

namespace Game.Monetization;

/// <summary>
/// The facade's calls into the native ads manager, by name, so the facade runs before that manager exists.
/// Without a manager every call does nothing and every question answers false.
/// </summary>
internal sealed class NativeAdsSeam(Component? manager)
{
    public bool Present => manager != null;

    public void SetupAdapters() => LateBound.Call(manager, "SetupAdapters");

    public void SetFullScreenIds(string[] ids) => LateBound.Call(manager, "SetFullScreenIds", [ids]);

    public void LoadNativeFullscreen() => LateBound.Call(manager, "LoadNativeFullscreen");

    public void ShowNativeFullScreen() => LateBound.Call(manager, "ShowNativeFullScreen");

    public void StartNativeFullscreenCountdown() => LateBound.Call(manager, "StartNativeFullscreenCountdown");

    public bool IsNativeFullscreenShowing() => LateBound.Call(manager, "IsNativeFullscreenShowing") is true;

    /// <summary>Sets one of the manager's optional no-argument callbacks (null clears it).</summary>
    public void SetCallback(string field, Action? callback)
    {
        if (manager == null)
        {
            return;
        }

        var f = manager.GetType().GetField(field, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance);
        if (f is not null && f.FieldType.IsAssignableFrom(typeof(Action)))
        {
            f.SetValue(manager, callback);
        }
    }
}
