using Tallowmere.Ravelstone.Workbench;
using static Tallowmere.Ravelstone.Workbench.StagedBoard;

namespace Tallowmere.Ravelstone.Tests;

public sealed class BattlePicturesTests
{
    /// <summary>
    /// A blast and a hero's cast bring numbers, labels, sparks and glows that the battle has not shown before, some at several
    /// sizes as they grow. Once the battle's first frame is drawn, each frame gathers those that it lacks and makes them together,
    /// side by side, rather than one after another as the survey meets them.
    /// </summary>
    [Fact]
    public void The_pictures_that_a_blast_and_a_cast_show_first_are_gathered_and_made_together_never_one_after_another()
    {
        using var game = Play.From(Saves.Fresh, "BattleMeadow");
        var board = new StagedBoard(game);
        board.AwaitTurn();
        var viewport = ScreenSurface.At(0.3f);
        using var surface = ScreenSurface.Create(viewport);
        using var renderer = new Renderer();
        renderer.Draw(surface.Canvas, viewport);

        var (made, alone) = (0, 0);
        game.FramePlayed += () =>
        {
            renderer.Draw(surface.Canvas, viewport);
            (made, alone) = (made + renderer.Stats.Rasterised, alone + renderer.Stats.RasterisedAlone);
        };

        board.Lay((x, y) => y < 2 && x > 0, (_, _) => Enums.BlockColor.Red);
        board.Deal(Pair);
        board.Drop(0, 0, 0.5f);
        game.Seconds(3);
        CastSkills.Cast(game, "Achilles");
        game.Seconds(3);

        Assert.InRange(made, 20, int.MaxValue);
        Assert.True(alone == 0, $"{alone} of the {made} pictures made in the battle were made one after another.");
    }
}
