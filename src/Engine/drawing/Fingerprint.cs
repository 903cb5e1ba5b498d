using SkiaSharp;

namespace Tallowmere.Engine;

/// <summary>Sums up what a graphic drew in one frame, so that the next frame can tell whether it looks the same.</summary>
struct Fingerprint()
{
    ulong value = 0xcbf29ce484222325;

    public readonly ulong Value => value;

    public void Add(ulong part) => value = (ulong.RotateLeft(value, 23) ^ part) * 0x9e3779b97f4a7c15;

    public void Add(float part) => Add(BitConverter.SingleToUInt32Bits(part));

    public void Add(SKRect rect)
    {
        Add(rect.Left);
        Add(rect.Top);
        Add(rect.Right);
        Add(rect.Bottom);
    }
}
