namespace Tallowmere.Ravelstone.Battle;

/// <summary>How a number on the battle screen draws the eye when it changes.</summary>
static class HudMotion
{
    public static void Bump(this Label number, float amount = 0.3f)
    {
        number.CompleteTweens();
        number.PunchScale(amount, 0.3f, vibrato: 6, elasticity: 0.3f).InRealTime();
    }
}
