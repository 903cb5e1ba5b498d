namespace Tallowmere.Engine;

/// <summary>Fades and tints every graphic on and below its object together.</summary>
public sealed class Group : Component
{
    public float Alpha { get; set; } = 1;
    public Color Tint { get; set; } = Color.White;

    /// <summary>When off, the pointer passes through the whole group.</summary>
    public bool CatchesPointer { get; set; } = true;
}
