using System.Reflection.PortableExecutable;
using System.Runtime;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class CompiledAheadTests
{
    /// <summary>
    /// A Release build is compiled ahead of time, with the standard collections and queries that the game makes for its own types
    /// and for plain numbers, so a first battle's drops, blasts, casts, enemies' turns and waves mostly find their code ready.
    /// What the runtime still compiles is counted on this thread in the battle's steps, from its second frame to its end.
    /// Without the collections compiled ahead it was 346 methods; with them, 175; with the wall's looks, the blast's areas, the
    /// statuses' turn, a drag's full lines and the search along a route done by plain loops rather than queries, 63. What is
    /// left is mostly the iterators that other queries make and call through interfaces, whose code no assembly carries compiled.
    /// </summary>
    [Fact]
    public void A_first_battle_finds_most_of_its_code_compiled()
    {
        // A Debug build is not compiled ahead of time.
        if (!IsCompiledAhead(typeof(GameRun).Assembly.Location))
            return;

        using var game = Play.From(Saves.NoLessons, "Main");
        game.Tap("FigthButton");
        game.Until(() => game.Scene.StartsWith("Battle", StringComparison.Ordinal));
        game.UntilScene(game.Scene);
        game.Frames();

        var (compiled, steps, before) = (0L, 0, 0L);
        game.FrameStarting += () => before = JitInfo.GetCompiledMethodCount(currentThread: true);
        game.FramePlayed += () =>
        {
            var count = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
            (compiled, steps) = (compiled + count, steps + (count > 0 ? 1 : 0));
        };
        Assert.True(new Bot(game).PlayToEnd());

        Assert.True(compiled <= 100, $"The battle's steps compiled {compiled} methods, in {steps} steps.");
    }

    static bool IsCompiledAhead(string assembly)
    {
        using var reader = new PEReader(File.OpenRead(assembly));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }
}
