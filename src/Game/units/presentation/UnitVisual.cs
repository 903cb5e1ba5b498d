namespace Tallowmere.Pallwick.Unit.Behaviour;

/// <summary>Something whose drawing order follows its row on a grid.</summary>
public interface IOrderedRenderer
{
    void SetRendererOrder(int order, int size);
}

/// <summary>Draws a unit in front of those on the rows above it, and above every shadow.</summary>
public sealed class UnitVisual : Component, IOrderedRenderer
{
    internal List<Graphic> mainList = [];
    internal Graphic? shadow;
    internal int shadowOrder = 90;

    public void SetRendererOrder(int order, int size)
    {
        foreach (var renderer in mainList)
            renderer.SortingOrder = size + shadowOrder - order + 1;
    }

    protected override void OnCreate() => shadow?.SortingOrder = shadowOrder;
}
