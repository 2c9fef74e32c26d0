/*
 * Gives remote-config adapters one shared entry point, Init, which a concrete adapter must
 * implement.
 */
namespace VexlarSDK.Runtime.RemoteConfig;

public abstract class RemoteConfigBaseAdapter
{
    public abstract void Init();
}
