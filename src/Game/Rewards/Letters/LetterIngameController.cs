
using Quenlit;

namespace Game.Rewards.Letters;

/// <summary>A letter of the current word floating in a level; touching it flies the letter to the word bar.</summary>
public sealed class LetterIngameController : Component
{
    public LetterInGameInfo letterIngameInfo = new();

    public SpriteRenderer? displayLetterSpriteRender;

    [NonSerialized]
    private bool collected;

    public void SetLetter(LetterInGameInfo info)
    {
        letterIngameInfo = info;
        collected = false;
        if (displayLetterSpriteRender != null && WordInGameManager.TryGetInstance()?.SpriteOf(info.letter) is { letterSpriteGreen: { } green })
        {
            displayLetterSpriteRender.sprite = green;
        }
    }

    public void Collect()
    {
        // Two contacts in one step (the hero's body and its feet) must not count the letter twice.
        if (collected)
        {
            return;
        }

        collected = true;
        AudioManager.TryGetInstance()?.Shot("HeartCollect");
        if (WordInGameManager.TryGetInstance() is { } manager)
        {
            manager.SetPosLetterInGame(letterIngameInfo.id, Transform.Position, displayLetterSpriteRender?.sprite);
            manager.CollectLetterInGame(letterIngameInfo);
        }

        GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        if (collision.GameObject.CompareTag("Player"))
        {
            Collect();
        }
    }
}
