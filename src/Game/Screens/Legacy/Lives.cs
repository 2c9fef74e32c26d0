using Game.Core;

namespace Game.Screens.Legacy;

/// <summary>The lives package's stand-in: lives are the stored hearts; spending more than are left fails and there is no refill.</summary>
public static class Lives
{
    public static bool TrySpend(int count)
    {
        if (count < 0 || GameConfig.Heart < count)
        {
            return false;
        }

        GameConfig.Heart -= count;
        return true;
    }
}
