/*
 * Turns one level's state into what its map button shows. SetActive lights stars only on a won
 * level, in the order middle, left, right, so two stars light middle and left. An active button
 * also records itself in MapController.ActiveButton, which the scroll and the marker read.
 */
using Engine;

namespace Pathmere;

/// <summary>One level's button on the map: its number, up to three stars, and a lock.</summary>
public sealed class LevelButton : Component
{
    public GameObject? LeftStar;
    public GameObject? MiddleStar;
    public GameObject? RightStar;
    public GameObject? Lock;
    public Button? button;
    public Text? numberText;

    public bool Interactable { get; private set; }

    public void SetActive(bool active, int activeStarsCount, bool isPassed)
    {
        MiddleStar?.SetActive(isPassed && activeStarsCount >= 1);
        LeftStar?.SetActive(isPassed && activeStarsCount >= 2);
        RightStar?.SetActive(isPassed && activeStarsCount >= 3);
        Interactable = active || isPassed;
        if (button != null)
        {
            button.interactable = Interactable;
        }

        if (active && MapController.Instance is { } map)
        {
            map.ActiveButton = this;
        }

        Lock?.SetActive(!active && !isPassed);
    }
}
