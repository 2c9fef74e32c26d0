using Vexlar;

namespace Game.Core;

/// <summary>Shows the no-internet popup when its scene starts, and again whenever the app regains focus, while the device has no network.</summary>
public sealed class InternetChecker : SingletonBehaviour<InternetChecker>
{
    public GameObject? noInternetPopup;

    public static bool HasTurnOffInternet() => Reachability.Current == NetworkReachability.NotReachable;

    protected override void Start() => Check();

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            Check();
        }
    }

    private void Check()
    {
        if (noInternetPopup != null && HasTurnOffInternet())
        {
            noInternetPopup.SetActive(true);
        }
    }
}
