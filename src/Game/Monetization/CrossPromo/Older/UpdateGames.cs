namespace Zembrane;

/// <summary>The older "more games" button: opens the store page of one package.</summary>
public sealed class UpdateGames : Component
{
    public string androidPackage = string.Empty;

    public string iosAppID = string.Empty;

    public void OnPressMoreGameButton() => Platform.UrlOpener.Of(GameObject.Host).Open("market://details?id=" + androidPackage);
}
