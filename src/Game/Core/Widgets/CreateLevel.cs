using System.Globalization;
using System.Numerics;
using Engine;

namespace Game.Core.Widgets;

/// <summary>Builds a level grid from a cell template, one cell per level from start to end.</summary>
public sealed class CreateLevel : Component
{
    public selectLevel? prefab;
    public int start;
    public int end;

    public void Create()
    {
        if (prefab == null)
        {
            return;
        }

        for (var level = start; level <= end; level++)
        {
            var cell = Instantiate(prefab, Vector3.Zero, 0f, Transform);
            cell.Transform.LocalScale = Vector3.One;
            cell.Init(level);
            cell.GameObject.Name = "lv" + level.ToString(CultureInfo.InvariantCulture);
        }
    }
}
