using System.Runtime.CompilerServices;

namespace Tallowmere.Engine;

/// <summary>The numbers that a clip can drive. Those before <see cref="Scale"/> rest at 0, the others at 1.</summary>
enum Channel
{
    X,
    Y,
    Rotation,
    Flash,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
    Red,
    Green,
    Blue,
    Active,
    Fill,
}

/// <summary>One part's channels at one moment.</summary>
[InlineArray(Channels)]
struct PartState
{
    public const int Channels = (int)Channel.Fill + 1;

    public static readonly PartState Rest = CreateRest();

    float first;

    public readonly Pose Pose => new(
        new Vector2(Get(Channel.X), Get(Channel.Y)),
        Get(Channel.Rotation),
        new Vector2(Get(Channel.ScaleX), Get(Channel.ScaleY)) * Get(Channel.Scale));

    public readonly Color Color => new(Get(Channel.Red), Get(Channel.Green), Get(Channel.Blue), Get(Channel.Alpha));
    public readonly bool IsActive => Get(Channel.Active) > 0;

    public readonly float Get(Channel channel) => this[(int)channel];

    static PartState CreateRest()
    {
        var rest = default(PartState);
        rest[(int)Channel.Scale..].Fill(1);
        return rest;
    }
}
