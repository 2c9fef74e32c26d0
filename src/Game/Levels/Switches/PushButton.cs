using System.Collections;
using Game.Screens;
using Quenlit;

namespace Game.Levels.Switches;

/// <summary>
/// A floor button that drives a <see cref="PlatformMoveItem"/>: down while the hero, the second hero or a box
/// stands in its trigger, up when the last of them has left (a box left on it keeps it down after the hero
/// steps off). The platform hears one press and one release per button. The first press can show a cinematic.
/// </summary>
public sealed class PushButton : Component, ISceneDataCheck
{
    public Animator? animator;
    public PlatformMoveItem? platform;
    public string nameAnimUp = "BtnPushMove_Up";
    public string nameAnimDown = "BtnPushMove_Down";
    public bool HasDown;
    public string tagTarget = string.Empty;
    public CameraCinematic? camera2DCinematics;
    public bool showCinematicFirst = true;

    // Colliders of pressing objects now in the trigger; the button is down while any is.
    private readonly List<Collider2D> pressing = [];

    public (string Field, string Problem)? CheckSceneData() =>
        platform == null ? ("platform", "a push button needs the platform it moves") : null;

    public static bool Presses(string tag) => tag is "Player" or "PlayerIce" or "box";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.GameObject.Tag;
        if (!Presses(tag) || pressing.Contains(other))
        {
            return;
        }

        pressing.Add(other);
        if (!HasDown)
        {
            tagTarget = tag;
            PushBtn();
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!pressing.Remove(other))
        {
            return;
        }

        if (pressing.Count > 0)
        {
            tagTarget = pressing[0].GameObject.Tag;
            return;
        }

        if (HasDown)
        {
            ExitBtn();
        }
    }

    public void PushBtn()
    {
        HasDown = true;
        AudioManager.TryGetInstance()?.Shot("pushbutton");
        platform?.MoveToEnd();
        animator?.Play(nameAnimDown, 0, -1f);
        if (camera2DCinematics != null && showCinematicFirst)
        {
            StartCoroutine(nameof(StartCinematics));
        }
    }

    public void ExitBtn()
    {
        HasDown = false;
        platform?.MoveToStart();
        animator?.Play(nameAnimUp, 0, -1f);
    }

    public IEnumerator StartCinematics()
    {
        showCinematicFirst = false;
        GamePlayCanvasController.TryGetInstance()?.SetActiveControlUIGameplay(false);
        camera2DCinematics?.Play();
        yield return new WaitForSeconds(1.5f);
        yield return new WaitForSeconds(2f);
        GamePlayCanvasController.TryGetInstance()?.SetActiveControlUIGameplay(true);
    }
}
