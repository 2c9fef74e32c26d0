using Engine;
using Game.Levels;

#pragma warning disable CS8981 // the older menu names its popup in lower case

namespace Game.Screens.Legacy;

/// <summary>The out-of-lives popup: close, or go to the home scene's shop.</summary>
public sealed class buystaminaxx : Component
{
    public void xOutStamina() => GameObject.SetActive(false);

    public void okOutStamina()
    {
    }

    public void goShop() => LevelLoader.LoadHome();
}
