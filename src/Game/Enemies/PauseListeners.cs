using Vexlar;

namespace Game.Enemies;

/// <summary>An enemy's pair of pause and continue handlers, made once and hooked while the enemy is enabled.</summary>
internal sealed class PauseListeners(Action<object?, object[]?> onPause, Action<object?, object[]?> onContinue)
{
    public void Listen(Component enemy)
    {
        enemy.RegisterListener(EventID.PauseGame, onPause);
        enemy.RegisterListener(EventID.ContinueGame, onContinue);
    }

    public void Unlisten(Component enemy)
    {
        enemy.RemoveListener(EventID.PauseGame, onPause);
        enemy.RemoveListener(EventID.ContinueGame, onContinue);
    }
}
