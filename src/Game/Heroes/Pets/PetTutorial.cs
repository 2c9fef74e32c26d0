using Game.Core;

namespace Vexlar;

/// <summary>A tutorial step about pets, shown until both pets of the older heroes are owned.</summary>
public sealed class PetTutorial : Component
{
    public const string Key = "tutorialPet";

    public GameObject? step;

    protected override void Start() => step?.SetActive(Preferences.GetInt(Key) == 0);

    protected override void Update()
    {
        if (Preferences.GetInt(Key) != 0 || !GameConfig.HasPetF || !GameConfig.HasPetI)
        {
            return;
        }

        step?.SetActive(false);
        Preferences.SetInt(Key, 1);
    }
}
