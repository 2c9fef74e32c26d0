namespace Game.Tests.Bosses;

/// <summary>
/// A box-shaped boss with every animation name the fights use, at short known lengths, and the events
/// where the fights expect them: "jump" 0.1 s into "jump_up", "attack" 0.15 s into "attack1", twice in "attack3"; a volley
/// ("attack1" to "attack3") and a slash ("attack2_end") in "attack2", three "attack_axe" in "attack3"; "attack end" 0.25 s
/// into "attack1" and "attack2".
/// </summary>
public static class TestSkeleton
{
    public const float Scream = 0.3f;
    public const float Attack3 = 0.4f;

    public const string Json = """
    {
      "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "y": 0.5 } ],
      "slots": [ { "name": "body", "bone": "body", "attachment": "body" } ],
      "skins": { "default": { "body": { "body": { "shape": "rect", "width": 1, "height": 1 } } } },
      "events": { "jump": {}, "attack": {}, "attack1": {}, "attack2": {}, "attack3": {}, "attack2_end": {}, "attack_axe": {}, "sound": {}, "attack end": {} },
      "animations": {
        "idle": { "duration": 1 },
        "walk": { "duration": 0.6 },
        "run": { "duration": 0.4 },
        "scream": { "duration": 0.3 },
        "jump_up": { "duration": 0.3, "events": [ { "time": 0.1, "name": "jump" } ] },
        "jump_down": { "duration": 0.2 },
        "attack1": { "duration": 0.3, "events": [ { "time": 0.15, "name": "attack" }, { "time": 0.25, "name": "attack end" } ] },
        "attack2": { "duration": 0.3, "events": [ { "time": 0.05, "name": "attack1" }, { "time": 0.1, "name": "attack2" }, { "time": 0.15, "name": "attack3" }, { "time": 0.2, "name": "attack2_end" }, { "time": 0.25, "name": "attack end" } ] },
        "attack3": { "duration": 0.4, "events": [ { "time": 0.1, "name": "attack" }, { "time": 0.15, "name": "attack_axe" }, { "time": 0.2, "name": "attack_axe" }, { "time": 0.25, "name": "attack_axe" }, { "time": 0.3, "name": "attack" } ] },
        "attack1_2": { "duration": 0.2 },
        "attack1_end": { "duration": 0.2 },
        "attack1_loop": { "duration": 0.5 },
        "attack_normal": { "duration": 0.3 },
        "fly": { "duration": 0.2 },
        "fly1": { "duration": 0.3 },
        "fly2": { "duration": 0.2 },
        "stun1": { "duration": 0.2 },
        "stun2": { "duration": 0.3 },
        "stun3": { "duration": 0.2 },
        "stun": { "duration": 0.2 },
        "stun_loop": { "duration": 0.5 },
        "stun_hit": { "duration": 0.2 },
        "die": { "duration": 0.5 }
      }
    }
    """;

    public static SkeletonData Data { get; } = SkeletonData.Parse(Json, "boss_test");
}
