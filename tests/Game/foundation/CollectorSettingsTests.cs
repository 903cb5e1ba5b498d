using System.Globalization;

namespace Tallowmere.Ravelstone.Tests;

/// <summary>
/// The game, the workbench and these tests are built with the same settings for the collector. The runtime passes on any name
/// that its configuration holds, and silently ignores those that the collector does not read.
/// </summary>
public sealed class CollectorSettingsTests
{
    [Fact]
    public void The_collector_runs_with_the_small_first_generation_and_the_conserving_that_the_build_asks_for()
    {
        var settings = GC.GetConfigurationVariables();
        Assert.Equal(4L << 20, Convert.ToInt64(settings["GCGen0MaxBudget"], CultureInfo.InvariantCulture));
        Assert.Equal(5L, Convert.ToInt64(settings["GCConserveMem"], CultureInfo.InvariantCulture));
    }
}
