namespace Tallowmere.Ravelstone.Skill;

/// <summary>The two ways in which a line runs over the enemy grid.</summary>
public enum AxisName
{
    Row,
    Column,
}

/// <summary>Every enemy in the row or column of the marked or weakest one, and in the lines at the given offsets from it.</summary>
public sealed class Axis : TargetingBase
{
    internal AxisName axis = AxisName.Column;
    internal int[] indices = [0];

    public override T[] GetTargets<T>()
    {
        if (Manager.GetTargetAs<T>() is not { } anchor)
            return [];

        // The grid's Row is its length along x, and so the number of its columns.
        var lineCount = axis == AxisName.Column ? Grid.Row : Grid.Column;
        int[] lines = indices is []
            ? [LineOf(anchor)]
            : [.. indices.Select(offset => LineOf(anchor) + offset).Where(line => line >= 0 && line < lineCount)];
        return Array.FindAll(Manager.GetAllTargetAs<T>(), target => lines.Contains(LineOf(target)));
    }

    int LineOf(Component target)
    {
        Grid.GetXY(target.Position, out var x, out var y);
        return axis == AxisName.Column ? x : y;
    }
}
