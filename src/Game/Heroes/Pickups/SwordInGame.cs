/*
 * Start gathers the ids from 2 to 12 that are still locked, keeps one at random in indexSkill and
 * shows its picture; with none left the pickup switches itself off. The player's touch then uses
 * that same indexSkill.
 */
using Game.Core;

namespace Vexlar;

/// <summary>A level's sword prize: a random locked sword that the hero shows at once and the home screen offers after the level.</summary>
public sealed class SwordInGame : Component
{
    public List<int> unlockSwordList = [];
    public int indexSkill;
    public Sprite[] swordSpikes = [];
    public SpriteRenderer? spriteRenderer;

    protected override void Start()
    {
        unlockSwordList.Clear();
        for (var id = 2; id <= 12; id++)
        {
            if (!GameConfig.IsUnlockedSkill(id))
            {
                unlockSwordList.Add(id);
            }
        }

        if (unlockSwordList.Count == 0)
        {
            GameObject.SetActive(false);
            return;
        }

        // With 4, 7 and 9 locked, the draw gives index 0, 1 or 2; index 1 means sword 7.
        indexSkill = unlockSwordList[Random.Range(0, unlockSwordList.Count)];
        TryGiveAvatar.Show(spriteRenderer, swordSpikes, indexSkill);
        if (GameConfig.IsUnlockedSkill(indexSkill) || GameConfig.SelectedSkill == indexSkill)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || !other.CompareTag("Player"))
        {
            return;
        }

        PickupFeel.Shot("HeartCollect");
        // Nothing is unlocked here: the id is only stored, and SetSkill hands the sword to the
        // hero.
        GameConfig.NewSwordID = indexSkill;
        FireController.TryGetInstance()?.SetSkill(indexSkill);
        PickupFeel.Hide(GameObject);
    }
}
