/*
 * Stores the word state in GameConfig, builds a scene as JSON, loads it and runs one frame, after
 * which a test can read the result. Shown and Slots turn the live pickups and the bar into short
 * strings, worked out anew at each read, so they can be compared before and after a pickup.
 */
using Game.Core;
using Game.Rewards.Letters;

namespace Game.Tests.Rewards;

/// <summary>
/// The word bar template over a camera, with <c>pickups</c> letter pickups in a row from x = 0 and a
/// stored word, collected text and progress given before the scene loads.
/// </summary>
public sealed class LetterFixture : SceneFixture
{
    public const float Frame = 1f / 60f;

    public LetterFixture(int word, string stored, int pickups = 6, int levelUnlocked = 1, int currentLevel = 2, string extra = "")
        : base(new GameTestHost())
    {
        GameConfig.CurrentIDWordIngame = word;
        GameConfig.CurrentLetterIngameCollected = stored;
        GameConfig.LevelUnlocked = levelUnlocked;
        GameConfig.CurrentLevel = currentLevel;
        var letters = string.Join(",", Enumerable.Range(0, pickups).Select(i =>
            $$"""{ "template": "LetterInGame", "name": "Letter{{i}}", "position": [{{i * 2}}, 1] }"""));
        // With no pickups the comma is left out to keep the JSON valid; extra has to bring its own
        // leading comma.
        var scene = $$"""
        {
          "objects": [
            { "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [ { "type": "Camera" } ] },
            { "template": "AudioManager", "name": "AudioManager" },
            { "template": "WordInGame", "name": "WordInGame" }{{(pickups > 0 ? "," : "")}}
            {{letters}}{{extra}}
          ]
        }
        """;
        Test.LoadScene("LetterYard", scene);
        Manager = WordInGameManager.Instance;
        Host.RunFrame(Frame);
    }

    public WordInGameManager Manager { get; }

    public List<LetterIngameController> Pickups => FindPickups();

    public string Shown => string.Concat(Pickups.Where(p => p.GameObject.ActiveSelf).Select(p => $"{p.letterIngameInfo.id}{p.letterIngameInfo.letter} ")).Trim();

    public string Slots => string.Concat(Manager.listLetterSlotController.Select(s => s.letterDisplay!.GameObject.ActiveSelf ? s.GetLetter() : '_'));

    /// <summary>
    /// Inactive pickups are included and sorted by x, so index i stays pickup i even after some
    /// have been collected.
    /// </summary>
    private static List<LetterIngameController> FindPickups() =>
        [.. EngineObject.FindObjectsOfType<LetterIngameController>(includeInactive: true).OrderBy(p => p.Transform.Position.X)];
}
