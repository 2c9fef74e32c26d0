/*
 * Feeds scenes with one broken moving hazard each to the loader's refusal check. A row holds the
 * object's JSON, the object's path, the component and field to be named, and the component's type.
 * The check itself lives in SceneDataTests, so these rows follow the same rule as other bad scene
 * data.
 */
using Game.Levels.Hazards;

namespace Game.Tests.Levels.Hazards;

/// <summary>Moving hazards whose data would freeze, shake or break them are refused at load like every other bad scene data.</summary>
[Collection("GameScenes")]
public class MovingHazardDataTests
{
    /// <summary>
    /// Closes an object after its components and gives it two points, a at (2, 0) and b at (-2, 1).
    /// Point a is further right but lower, so the same pair can be put in the wrong order along
    /// either axis.
    /// </summary>
    private const string Ends = """, "children": [ { "id": "a", "name": "A", "position": [2, 0] }, { "id": "b", "name": "B", "position": [-2, 1] } ]""";

    /// <summary>
    /// Speeds must be above zero, and a mover needs all its points. A saw's pos2 must also lie
    /// beyond pos1 on its axis: Rail goes from x 2 to -2, and Up, with moveY, from y 1 to 0. Idle
    /// has its points in the right order, which leaves its zero speed as the fault.
    /// </summary>
    public static TheoryData<string, string, string, Type> Bad => new()
    {
        { """{ "name": "Still", "components": [ { "type": "ColumnSpikeController", "speedMove": 0, "speedMoveBack": 2 } ] }""", "Still", "ColumnSpikeController.speedMove", typeof(ColumnSpikeController) },
        { """{ "name": "Back", "components": [ { "type": "TwoColumnSpikeController", "speedMove": 2, "speedMoveBack": -1 } ] }""", "Back", "TwoColumnSpikeController.speedMoveBack", typeof(TwoColumnSpikeController) },
        { """{ "name": "Stub", "components": [ { "type": "ColumnSpikeController", "speedMove": 2, "speedMoveBack": 2, "column1": "@a", "pos1Column": "@a" } ]""" + Ends + " }", "Stub", "ColumnSpikeController.pos2Column", typeof(ColumnSpikeController) },
        { """{ "name": "Jet", "components": [ { "type": "FireMoveController", "posMove1": "@a" } ]""" + Ends + " }", "Jet", "FireMoveController.posMove2", typeof(FireMoveController) },
        { """{ "name": "Rail", "components": [ { "type": "Saw", "speedMove": 2, "pos1": "@a", "pos2": "@b", "saw": "@a" } ]""" + Ends + " }", "Rail", "Saw.pos2", typeof(Saw) },
        { """{ "name": "Up", "components": [ { "type": "Saw", "speedMove": 2, "moveY": true, "pos1": "@b", "pos2": "@a", "saw": "@a" } ]""" + Ends + " }", "Up", "Saw.pos2", typeof(Saw) },
        { """{ "name": "Idle", "components": [ { "type": "Saw", "speedMove": 0, "pos1": "@b", "pos2": "@a", "saw": "@a" } ]""" + Ends + " }", "Idle", "Saw.speedMove", typeof(Saw) },
        { """{ "name": "Loop", "components": [ { "type": "SawMoveItemController", "speedMove": 0, "listPosMove": ["@a", "@b"], "sawTransform": "@a" } ]""" + Ends + " }", "Loop", "SawMoveItemController.speedMove", typeof(SawMoveItemController) },
        { """{ "name": "Rock", "components": [ { "type": "RockSpikeMoveItemController", "speedMove": 2, "rockTransform": "@a" } ]""" + Ends + " }", "Rock", "RockSpikeMoveItemController.listPosMove", typeof(RockSpikeMoveItemController) },
        { """{ "name": "Turner", "components": [ { "type": "RockMoveRotate", "rotateSpeed": 1 } ] }""", "Turner", "RockMoveRotate.objectRotate", typeof(RockMoveRotate) },
    };

    /// <summary>
    /// Calls the shared check as an ordinary method on a new instance, so an assertion that fails
    /// there fails the row here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bad))]
    public void Bad_moving_hazard_data_is_refused_naming_file_object_and_field(string json, string path, string field, Type type) =>
        new SceneDataTests().Bad_scene_data_is_refused_naming_file_object_and_field(json, path, field, type);
}
