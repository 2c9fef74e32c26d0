using System.Globalization;
using Engine;
using Game.Core;
using Game.Levels;
using Vexlar;

namespace Game.Screens.Legacy;

/// <summary>The ready panel: the chosen level and its cost in lives; play spends a life and starts the level.</summary>
public sealed class LevelInfo : Component
{
    public const string OutOfLives = "You are out of Stamina.";

    public Text? levelText;
    public Text? costText;
    public int coinCost;
    public bool clicked;

    protected override void OnEnable()
    {
        clicked = false;
        if (costText != null)
        {
            costText.text = "Cost :" + GameConfig.StaminaCost.ToString(CultureInfo.InvariantCulture);
        }

        if (levelText != null)
        {
            levelText.text = "Level " + GameConfig.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnPressPlayButton()
    {
        if (LevelLoader.IsLoading || clicked)
        {
            return;
        }

        if (!Lives.TrySpend(GameConfig.StaminaCost))
        {
            this.PostEvent(EventID.ShowToast, new object[] { OutOfLives });
            LegacyPrefs.Show("RefillPage");
            return;
        }

        this.PostEvent(EventID.UpdateCoin);
        this.PostEvent(EventID.UpdateHeath);
        Log.Info(GameConfig.CurrentScene);
        // The chosen level is what the page promised; the home scene would drop the choice.
        clicked = true;
        LevelLoader.LoadLevel(GameConfig.CurrentLevel);
    }
}
