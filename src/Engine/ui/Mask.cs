namespace Tallowmere.Engine;

/// <summary>Hides, from the eye and from the pointer, whatever lies outside its UI rectangle.</summary>
public sealed class Mask : Component;
