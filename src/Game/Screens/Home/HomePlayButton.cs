using Game.Core;

namespace Game.Screens;

/// <summary>
/// The first home screen's play control: the button (or Enter or Space) loads the next level to play.
/// Presses are ignored while a scene is loading.
/// </summary>
public sealed class HomePlayButton : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Return) || Input.GetKeyDown(Key.Space))
        {
            OnClickPlay();
        }
    }

    public void OnClickPlay()
    {
        var loader = SceneMgr.Instance;
        if (loader.isLoading)
        {
            return;
        }

        loader.LoadScene(Math.Clamp(GameConfig.CurrentLevel, 1, GameConfig.TotalLevel));
    }
}
