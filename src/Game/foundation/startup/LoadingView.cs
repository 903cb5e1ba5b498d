namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Keeps the title screen moving: a wave of hops runs along the row of blocks.</summary>
public sealed class LoadingView : Component
{
    const float WaveSpeed = 9;
    const float WaveLag = 0.7f;
    const float HopHeight = 44;

    internal UiRect[] blocks = [];

    protected override void OnUpdate()
    {
        var time = (float)Run.Clock.RealTime;
        for (var i = 0; i < blocks.Length; i++)
        {
            var hop = MathF.Max(0, MathF.Sin((time * WaveSpeed) - (i * WaveLag)));
            blocks[i].AnchoredPosition = blocks[i].AnchoredPosition with { Y = hop * HopHeight };
        }
    }
}
