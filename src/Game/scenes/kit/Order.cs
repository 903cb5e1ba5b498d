namespace Tallowmere.Ravelstone.Scenes;

/// <summary>Sorting orders, back to front. The world and the canvases share the scale.</summary>
static class Order
{
    public const int Backdrop = -100;
    public const int Field = -50;
    public const int Board = -20;
    public const int Blocks = 20;
    public const int BoardOverlay = 50;

    /// <summary>Units on the enemy grid take the orders just above their shadows.</summary>
    public const int Shadows = 90;

    public const int Actors = 120;
    public const int Badges = 150;
    public const int Shots = 200;
    public const int Effects = 300;
    public const int Numbers = 400;
    public const int Hud = 1000;

    /// <summary>What the player holds, and what flies out of the panels.</summary>
    public const int AboveHud = 1200;

    public const int Banners = 2000;
    public const int Popups = 3000;
    public const int Celebration = 3500;
    public const int Tutorial = 5000;
    public const int Loading = 30000;
}
