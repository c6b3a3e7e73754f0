using System.Text.Json;

namespace Steplings.Tests;

public sealed class ComparisonTests
{
    private static Dictionary<string, double> Run(double frame, double empty, double p99, double bytes) => new()
    {
        ["frameMs"] = frame,
        ["frameP99Ms"] = p99,
        ["emptyFrameMs"] = empty,
        ["bytesPerFrame"] = bytes,
    };

    [Fact]
    public void Each_figure_gives_the_median_and_the_spread_of_both_trees_and_the_ratio_of_the_medians()
    {
        // An odd number of runs takes the middle one, an even number the mean of the two in the middle.
        List<Dictionary<string, double>> here = [Run(12, 16, 18, 900), Run(10, 20, 12, 1100), Run(11, 18, 22, 1000)];
        List<Dictionary<string, double>> against =
            [Run(20, 16, 30, 2000), Run(24, 20, 30, 2000), Run(21, 18, 30, 1000), Run(23, 18, 30, 1000)];
        against[0]["onlyThere"] = 1;

        var lines = Comparison.Summarise(here, against).ToDictionary(line => line.Figure);

        Assert.Equal(["frameMs", "frameP99Ms", "emptyFrameMs", "bytesPerFrame", "frameOverEmptyFrame", "p99OverFrame"],
            lines.Keys);
        Assert.Equal(new Comparison.Spread(11, 10, 12), lines["frameMs"].Here);
        Assert.Equal(new Comparison.Spread(22, 20, 24), lines["frameMs"].Against);
        Assert.Equal(0.5, lines["frameMs"].Ratio);
        Assert.Equal(new Comparison.Spread(1500, 1000, 2000), lines["bytesPerFrame"].Against);

        // The ratios to the bare renderer and to the median frame are taken run by run.
        Assert.Equal(new Comparison.Spread(0.611, 0.5, 0.75), lines["frameOverEmptyFrame"].Here);
        Assert.Equal(new Comparison.Spread(1.5, 1.2, 2), lines["p99OverFrame"].Here);
    }

    [Fact]
    public void The_bare_renderers_own_p99_over_its_frame_is_taken_run_by_run_beside_the_games()
    {
        static Dictionary<string, double> WithBare(double frame, double p99, double bare, double bareP99)
        {
            var run = Run(frame, empty: 1, p99, bytes: 0);
            (run["bareFrameMs"], run["bareFrameP99Ms"]) = (bare, bareP99);
            return run;
        }

        List<Dictionary<string, double>> here = [WithBare(10, 13, 20, 30), WithBare(10, 20, 20, 22), WithBare(10, 15, 25, 50)];
        List<Dictionary<string, double>> against = [WithBare(12, 18, 20, 26)];

        var lines = Comparison.Summarise(here, against).ToDictionary(line => line.Figure);

        Assert.Equal(new Comparison.Spread(1.5, 1.1, 2), lines["bareP99OverBareFrame"].Here);
        Assert.Equal(new Comparison.Spread(1.5, 1.3, 2), lines["p99OverFrame"].Here);
        Assert.Equal(new Comparison.Spread(1.3, 1.3, 1.3), lines["bareP99OverBareFrame"].Against);
    }

    [Fact]
    public void A_figure_that_is_nought_in_the_other_tree_has_no_ratio_and_the_report_still_writes()
    {
        List<Dictionary<string, double>> here = [Run(12, 16, 18, 900)], against = [Run(20, 16, 30, 1000)];
        (here[0]["growthMb"], against[0]["growthMb"], here[0]["errors"], against[0]["errors"]) = (0, 0, 2, 0);

        var lines = Comparison.Summarise(here, against).ToDictionary(line => line.Figure);

        Assert.Null(lines["growthMb"].Ratio);
        Assert.Null(lines["errors"].Ratio);
        Assert.Equal(0.6, lines["frameMs"].Ratio);
        Assert.Contains("\"Ratio\":null", JsonSerializer.Serialize(lines["growthMb"]));
    }
}
