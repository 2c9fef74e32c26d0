/*
 * Loads scenes that hold one object with a fault in its data, and checks that the fault is
 * reported once, that the faulty component is left out and that a healthy neighbour still runs.
 * Bad supplies the faulty objects with the path, field and component type to expect; the single
 * theory wraps each in a scene, collects the error log while loading and then steps a few frames.
 * A component that gains a required field needs a row here, and the rows that use it as a helper
 * must be given that field too, or they will log a second error.
 */
using Game.Enemies.Bosses;
using Game.Levels.Beams;
using Game.Levels.Hazards;
using Game.Levels.Movers;
using Game.Levels.Switches;
using Game.Levels.Terrain;

namespace Game.Tests.Levels;

/// <summary>Scene data that cannot work is refused at load, naming file, object and field; the rest of the scene loads.</summary>
[Collection("GameScenes")]
public class SceneDataTests
{
    /// <summary>
    /// Each row holds the object's JSON, its path, the field to be named and the component type to
    /// be refused. Apart from that one fault the data must be valid, since exactly one error is
    /// allowed. That is why the Boss_08 rows carry a full list of 11 bananas, while the row on the
    /// list itself gives 3. The faults include missing references, unsuitable animation names,
    /// lists of the wrong length and a null that overrides a template. A path has a slash for a
    /// child, as in "Holder/Web", and a field has an index for a list element.
    /// </summary>
    public static TheoryData<string, string, string, Type> Bad => new()
    {
        { """{ "name": "Lonely", "components": [ { "type": "RopeElevator", "speed": 0.02 } ] }""", "Lonely", "RopeElevator.siblingRopeElevator", typeof(RopeElevator) },
        { """{ "id": "o", "name": "Ape", "components": [ { "type": "SkeletonAnimation", "skeletonData": "boss_08" }, { "type": "Boss_08", "skeletonAnimation": "@o", "posXMove_Min": 3, "posXMove_Max": 18, "attack1Manager": "@p", "notifiJump": "@p", "triggerGround": "@p", "anim_Stun2": "stun1" } ], "children": [ { "id": "p", "name": "P", "components": [ { "type": "BananaAttack1Manager", "bananas": [ "@p", "@p", "@p", "@p", "@p", "@p", "@p", "@p", "@p", "@p", "@p" ] } ] } ] }""", "Ape", "Boss_08.anim_Stun2", typeof(Boss_08) },
        { """{ "id": "o", "name": "Ape", "components": [ { "type": "Boss_08", "posXMove_Min": 3, "posXMove_Max": 18, "attack1Manager": "@p", "notifiJump": "@p" } ], "children": [ { "id": "p", "name": "P", "components": [ { "type": "BananaAttack1Manager", "bananas": [ "@p", "@p", "@p", "@p", "@p", "@p", "@p", "@p", "@p", "@p", "@p" ] } ] } ] }""", "Ape", "Boss_08.triggerGround", typeof(Boss_08) },
        { """{ "name": "Wave", "components": [ { "type": "BananaAttack1Manager", "bananas": [ "@Wave", "@Wave", "@Wave" ] } ] }""", "Wave", "BananaAttack1Manager.bananas", typeof(BananaAttack1Manager) },
        { """{ "name": "Half", "components": [ { "type": "aroundMe", "pos1": "@p" } ], "children": [ { "id": "p", "name": "P" } ] }""", "Half", "aroundMe.pos2", typeof(aroundMe) },
        { """{ "name": "Holder", "children": [ { "name": "Web", "components": [ { "type": "SpiderMove" } ] } ] }""", "Holder/Web", "SpiderMove.pos1", typeof(SpiderMove) },
        { """{ "name": "Flyer", "components": [ { "type": "Boss_03", "transAttack2Right": "@p", "posAttack2_1": "@p", "posAttack2_2": "@p" } ], "children": [ { "id": "p", "name": "P" } ] }""", "Flyer", "Boss_03.transAttack2Left", typeof(Boss_03) },
        { """{ "name": "Ogre", "components": [ { "type": "Boss_04", "posAttack3": "@p", "posAttackAxe1": "@p", "posAttackAxe2": "@p", "posXAttack2_Min": 3, "posXAttack2_Max": 18, "noti1": "@p", "noti2": "@p" } ], "children": [ { "id": "p", "name": "P" } ] }""", "Ogre", "Boss_04.noti3", typeof(Boss_04) },
        { """{ "id": "o", "name": "Ogre", "components": [ { "type": "SkeletonAnimation", "skeletonData": "boss_04" }, { "type": "Boss_04", "skeletonAnimation": "@o", "posAttack3": "@p", "posAttackAxe1": "@p", "posAttackAxe2": "@p", "posXAttack2_Min": 3, "posXAttack2_Max": 18, "noti1": "@p", "noti2": "@p", "noti3": "@p", "anim_Scream": "roar" } ], "children": [ { "id": "p", "name": "P" } ] }""", "Ogre", "Boss_04.anim_Scream", typeof(Boss_04) },
        { """{ "id": "o", "name": "Ogre", "components": [ { "type": "SkeletonAnimation", "skeletonData": "boss_04" }, { "type": "Boss_04", "skeletonAnimation": "@o", "posAttack3": "@p", "posAttackAxe1": "@p", "posAttackAxe2": "@p", "posXAttack2_Min": 3, "posXAttack2_Max": 18, "noti1": "@p", "noti2": "@p", "noti3": "@p", "anim_Attack1": "scream" } ], "children": [ { "id": "p", "name": "P" } ] }""", "Ogre", "Boss_04.anim_Attack1", typeof(Boss_04) },
        { """{ "id": "o", "name": "Brute", "components": [ { "type": "SkeletonAnimation", "skeletonData": "boss_05" }, { "type": "Boss_05", "skeletonAnimation": "@o", "lazer": "@p", "transLeft": "@p", "transRight": "@p", "anim_Attack2": "run" } ], "children": [ { "id": "p", "name": "P", "components": [ { "type": "LazerBoss5", "lazer2": "@q" } ], "children": [ { "id": "q", "name": "Q", "components": [ { "type": "LaserBeam" } ] } ] } ] }""", "Brute", "Boss_05.anim_Attack2", typeof(Boss_05) },
        { """{ "id": "o", "name": "Brute", "components": [ { "type": "SkeletonAnimation", "skeletonData": "boss_05" }, { "type": "Boss_05", "skeletonAnimation": "@o", "lazer": "@p", "transLeft": "@p", "transRight": "@p", "anim_JumpUp": "leap" } ], "children": [ { "id": "p", "name": "P", "components": [ { "type": "LazerBoss5", "lazer2": "@q" } ], "children": [ { "id": "q", "name": "Q", "components": [ { "type": "LaserBeam" } ] } ] } ] }""", "Brute", "Boss_05.anim_JumpUp", typeof(Boss_05) },
        { """{ "id": "o", "name": "Yeti", "components": [ { "type": "SkeletonAnimation", "skeletonData": "boss_06" }, { "type": "Boss_06", "skeletonAnimation": "@o", "posXMove_Min": 2.5, "posXMove_Max": 18.5, "anim_Fly2": "fly1" } ] }""", "Yeti", "Boss_06.anim_Fly2", typeof(Boss_06) },
        { """{ "id": "o", "name": "Yeti", "components": [ { "type": "SkeletonAnimation", "skeletonData": "boss_06" }, { "type": "Boss_06", "skeletonAnimation": "@o", "posXMove_Min": 2.5, "posXMove_Max": 18.5, "anim_Stun2": "slide" } ] }""", "Yeti", "Boss_06.anim_Stun2", typeof(Boss_06) },
        { """{ "name": "Djinn", "components": [ { "type": "Boss_09", "posXFlyMin": -5, "posXFlyMax": 4, "posYFlyMin": -1.5, "posYFlyMax": 1, "lightningFire": "@b", "transSpawFire": "@b", "transSpawEnemy1": "@b", "transSpawEnemy2": "@b", "ObjEnemy": [] } ], "children": [ { "id": "b", "name": "B", "components": [ { "type": "LightningFire" } ] } ] }""", "Djinn", "Boss_09.ObjEnemy", typeof(Boss_09) },
        { """{ "name": "Drake", "components": [ { "type": "Boss_07", "perentSetPos": "@b", "perentNotifis": "@w" } ], "children": [ { "id": "b", "name": "B", "children": [ { "name": "B1" } ] }, { "id": "w", "name": "W", "children": [ { "name": "W1" } ] } ] }""", "Drake", "Boss_07.posSpawFires", typeof(Boss_07) },
        { """{ "name": "Drake", "components": [ { "type": "Boss_07", "perentSetPos": "@b", "perentNotifis": "@w", "posSpawFires": [ { "listVector2": [ [0, 6], [1, 6] ] }, { "listVector2": [ [0, 6] ] } ] } ], "children": [ { "id": "b", "name": "B", "children": [ { "name": "B1" }, { "name": "B2" } ] }, { "id": "w", "name": "W", "children": [ { "name": "W1" } ] } ] }""", "Drake", "Boss_07.posSpawFires[1].listVector2", typeof(Boss_07) },
        { """{ "template": "Laser", "name": "Blind", "components": [ { "type": "LaserDetect", "allLasersInScene": null } ] }""", "Blind", "LaserDetect.allLasersInScene", typeof(LaserDetect) },
        { """{ "name": "Loose", "components": [ { "type": "PushButton" } ] }""", "Loose", "PushButton.platform", typeof(PushButton) },
        { """{ "name": "Unmarked", "components": [ { "type": "PlatformMoveItem", "ropeMove": "@Unmarked", "posStart": "@Unmarked" } ] }""", "Unmarked", "PlatformMoveItem.posEnd", typeof(PlatformMoveItem) },
        { """{ "name": "NoGate", "components": [ { "type": "controllerRope" } ] }""", "NoGate", "controllerRope.Rope", typeof(controllerRope) },
        { """{ "name": "HalfGate", "components": [ { "type": "controllerRope2", "Rope": "@HalfGate", "pos1": "@HalfGate" } ] }""", "HalfGate", "controllerRope2.pos2", typeof(controllerRope2) },
        { """{ "name": "Empty", "components": [ { "type": "TrucklePushButtonItemController" } ] }""", "Empty", "TrucklePushButtonItemController.truckleItemControl", typeof(TrucklePushButtonItemController) },
        { """{ "name": "Stick", "components": [ { "type": "gatCan" } ] }""", "Stick", "gatCan.Rope", typeof(gatCan) },
        { """{ "template": "Portal", "name": "Alone" }""", "Alone", "TeleportItem.teleportItem2", typeof(TeleportItem) },
        { """{ "template": "FlyBrick", "name": "Hollow", "components": [ { "type": "FlyBrick", "box": null } ] }""", "Hollow", "FlyBrick.box", typeof(FlyBrick) },
        { """{ "name": "Dry", "components": [ { "type": "dongBang", "snowScaleMax": 3 } ] }""", "Dry", "dongBang.snow", typeof(dongBang) },
        { """{ "name": "Flat", "components": [ { "type": "dongBang", "snow": "@Flat" } ] }""", "Flat", "dongBang.snowScaleMax", typeof(dongBang) },
        { """{ "name": "Blank", "components": [ { "type": "tanBang", "water": "@Blank" } ] }""", "Blank", "tanBang.water", typeof(tanBang) },
        { """{ "name": "Twin", "components": [ { "type": "tia2", "pos1": "@Twin", "pos2": "@Twin", "Rope2": "@Twin", "posR3": "@Twin" } ] }""", "Twin", "tia2.posR4", typeof(tia2) },
        { """{ "name": "Bare", "components": [ { "type": "TerrainController", "terrainMaterialTheme": [ { "levelTheme": "Theme1", "materialForTheme": "tiles/forest" }, { "levelTheme": "Theme2" } ] } ] }""", "Bare", "TerrainController.terrainMaterialTheme[1].materialForTheme", typeof(TerrainController) },
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void Bad_scene_data_is_refused_naming_file_object_and_field(string json, string path, string field, Type type)
    {
        // A new host for each row, so errors and objects from one bad scene cannot reach the next.
        using var test = new GameTestHost();
        var errors = new List<string>();
        // Subscribed before the scene is loaded, because the refusal is logged during loading and
        // a later handler would miss it.
        test.Host.Log.Logged += e =>
        {
            // Only errors are gathered; messages of other levels may appear without upsetting the
            // count below.
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Text);
            }
        };
        // The healthy object comes after the faulty one, so it is missing if loading stops at the
        // first fault. It has no pos1 and just spins, which is valid; the "Half" row shows that
        // pos1 without pos2 is not.
        test.LoadScene("BadData", $$"""{ "objects": [ {{json}}, { "name": "Fine", "components": [ { "type": "aroundMe", "z": 2 } ] } ] }""");
        // Fails on no error as well as on two, so a fault may neither pass unnoticed nor be
        // reported again by a later check.
        var error = Assert.Single(errors);
        // The three parts are looked for separately, which leaves the wording and order of the
        // message free to change. An indexed field must still appear whole, as in
        // "terrainMaterialTheme[1].materialForTheme", so that the entry at fault can be found.
        Assert.Contains("BadData", error, StringComparison.Ordinal);
        Assert.Contains(path, error, StringComparison.Ordinal);
        Assert.Contains(field, error, StringComparison.Ordinal);

        // The object itself must exist, found by the same path as in the message; only the refused
        // component is absent. Its other components and its children are not checked here.
        Assert.Null(GameObject.Find(path)!.GetComponent(type));
        // Stepping the scene after a refusal also shows that the remaining objects can be updated
        // without the component that was left out.
        test.Host.RunFrames(3, GameTestHost.Frame);
        // Three frames at 2 degrees each make 6, which shows that the neighbour was not only
        // loaded but is being updated once a frame.
        Assert.Equal(6f, GameObject.Find("Fine")!.Transform.Rotation, 3);
    }
}
