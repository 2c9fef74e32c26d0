namespace Game.Rewards.Letters;

/// <summary>One letter of the word bar: gray while missing, green with a pop once collected.</summary>
public sealed class LetterSlotController : Component
{
    public LetterInGameInfo letterIngameInfo = new();

    public Image? letterDisplayBG;
    public Image? letterDisplay;
    public Image? letterDisplayFake;

    /// <summary>The pop of the second green letter when the letter lands.</summary>
    public TweenAnimation? letterDisplayFakeAnim;

    /// <summary>The slot's dance when the whole word is in; its delay staggers the slots.</summary>
    public TweenAnimation? completeAnim;

    public float maxTimeDelayOfAnim;

    public void SetData(LetterInGameInfo info)
    {
        letterIngameInfo = info;
        Show(letterDisplay, false);
        Show(letterDisplayFake, false);
        if (WordInGameManager.TryGetInstance()?.SpriteOf(info.letter) is not { } art)
        {
            return;
        }

        SetArt(letterDisplayBG, art.letterSpriteGray);
        SetArt(letterDisplay, art.letterSpriteGreen);
        SetArt(letterDisplayFake, art.letterSpriteGreen);
    }

    /// <summary>Makes the slot's tweens with the level: its pop and dance are first shown in play.</summary>
    public void PrepareAnimations()
    {
        letterDisplayFakeAnim?.Prepare();
        completeAnim?.Prepare();
    }

    public void CheckCollected()
    {
        if (WordInGameManager.TryGetInstance() is { } manager && manager.IsIdLetterCollected(letterIngameInfo.id, letterIngameInfo.letter))
        {
            ShowTextCollected();
        }
    }

    public void ShowTextCollected()
    {
        Show(letterDisplayFake, true);
        letterDisplayFakeAnim?.Restart();
        Show(letterDisplay, true);
    }

    public int GetID() => letterIngameInfo.id;

    public char GetLetter() => letterIngameInfo.letter;

    public void SetCompleteAnimDelay(float time)
    {
        if (completeAnim != null)
        {
            completeAnim.delay = time;
        }
    }

    public void PlayCompleteAim()
    {
        completeAnim?.Restart();
        Invoke(nameof(ShowTextCollected), maxTimeDelayOfAnim + 1f);
    }

    private static void Show(Image? image, bool on)
    {
        if (image != null)
        {
            image.GameObject.SetActive(on);
        }
    }

    private static void SetArt(Image? image, Sprite? sprite)
    {
        if (image != null)
        {
            WordInGameManager.SetArt(image, sprite);
        }
    }
}
