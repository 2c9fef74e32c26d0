namespace Game.Core;

/// <summary>A button's way from the splash to the home scene: at once, without the mask.</summary>
public sealed class SplashController : Component
{
    public void DoJoinGame() => SceneManager.LoadScene(1);
}
