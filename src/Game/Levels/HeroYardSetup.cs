using System.Collections;
using Game.Core;
using Game.Screens;
using Vexlar;

namespace Game.Levels;

/// <summary>
/// The practice yard: every move is open from the first frame — the double jump and the sword —
/// without touching the stored progress.
/// </summary>
public sealed class HeroYardSetup : Component
{
    protected override void Start() => StartCoroutine(Open());

    // One frame later, so the hero's own start (which sets its gates from progress) has run.
    private IEnumerator Open()
    {
        yield return null;
        if (FireController.TryGetInstance() is not { } hero)
        {
            yield break;
        }

        hero.SetActiveDoubleJump();
        hero.canAttack = true;
        hero.SetSkill(GameConfig.SelectedSkill);
        if (GamePlayCanvasController.TryGetInstance() is { } canvas)
        {
            canvas.SetLevelText();

            // The yard opens the sword without storing it, so its button is shown here.
            if (canvas.attackButton != null)
            {
                canvas.attackButton.SetActive(true);
            }
        }
    }
}
