/*
 * Walks the player through the hint objects in step, indexes 0 to 5. Start sets the opening look
 * from the stored value, then Update waits for the input or the delay that ends the current hint.
 * The endstep flags form a chain in which each one opens the test for the next, and Move swaps the
 * hints and restarts the delay.
 */
using Engine;

namespace Game.Screens.Legacy;

/// <summary>
/// The first level's step-by-step hints while "tutorial" is 1: move, swap the hero, jump. Steps 1 and 4 only
/// tell; each moves on 2 s after it shows.
/// </summary>
public sealed class Tutorial01 : Component
{
    public const string Key = "tutorial";

    /// <summary>How long a telling step stays before the next one.</summary>
    public const float TellTime = 2f;

    public GameObject? buttonW;
    public ControlButton? buttonSwap;
    public List<GameObject?> hideObjs = [];
    public List<GameObject?> step = [];
    public bool endstep1;
    public bool endstep2;
    public bool endstep3;
    public bool endstep4;
    public bool endstep5;

    /// <summary>
    /// Game time of the last Move; a hint shown at 10 s that only tells gives way at 12 s.
    /// </summary>
    private float shownAt;

    protected override void Start()
    {
        endstep1 = endstep2 = endstep3 = endstep4 = endstep5 = false;
        // A missing key counts as 1. With 1 the first hint shows and the controls hide, 2 does the
        // reverse, and other values leave the scene as it is.
        var tutorial = Preferences.GetInt(Key, 1);
        if (tutorial is not (1 or 2))
        {
            return;
        }

        var on = tutorial == 1;
        Step(0)?.SetActive(on);
        buttonSwap?.GameObject.SetActive(!on);
        buttonW?.SetActive(!on);
        foreach (var o in hideObjs)
        {
            o?.SetActive(!on);
        }
    }

    protected override void Update()
    {
        if (Preferences.GetInt(Key, 1) != 1)
        {
            return;
        }

        // The else-if chain ends at most one hint per frame, so one input cannot skip ahead.
        if (!endstep1 && Input.GetAxisRaw("Horizontal") != 0f)
        {
            endstep1 = true;
            Move(0, 1);
        }
        else if (endstep1 && !endstep2 && Time.GameTime - shownAt >= TellTime)
        {
            endstep2 = true;
            Move(1, 2);
            buttonSwap?.GameObject.SetActive(true);
        }
        else if (endstep2 && !endstep3 && buttonSwap is { IsHeld: true })
        {
            endstep3 = true;
            Move(2, 3);
            buttonW?.SetActive(true);
        }
        else if (endstep3 && !endstep4 && Input.GetAxisRaw("Jump") >= 1f)
        {
            endstep4 = true;
            Move(3, 4);
        }
        else if (endstep4 && !endstep5 && Time.GameTime - shownAt >= TellTime)
        {
            endstep5 = true;
            Move(4, 5);
        }
    }

    private void Move(int from, int to)
    {
        Step(from)?.SetActive(false);
        Step(to)?.SetActive(true);
        shownAt = Time.GameTime;
    }

    /// <summary>
    /// An index past the end gives null, so a shorter list loses hints but the chain still
    /// advances.
    /// </summary>
    private GameObject? Step(int i) => i < step.Count ? step[i] : null;
}
