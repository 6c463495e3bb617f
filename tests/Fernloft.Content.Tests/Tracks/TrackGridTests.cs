using Fernloft.Content.Build;
using Fernloft.Content.Tracks;

namespace Fernloft.Content.Tests.Tracks;

public class TrackGridTests
{
    private static readonly string ContentFolder = FindContent();

    private static string FindContent()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "content", "tracks")))
        {
            dir = dir.Parent;
        }
        return Path.Combine(dir!.FullName, "content");
    }

    private static GridStage Stage(string ground, string lists) => GridParser.Parse("tracks/t.track", $"ground {ground}\nmirror 0.5\n{lists}");

    [Fact]
    public void The_shipped_grids_pass_the_fairness_check()
    {
        var stages = TrackLibrary.Load(ContentFolder);
        Assert.Empty(FairnessCheck.Check(stages, new RunnerGauge()));
    }

    [Fact]
    public void Rows_read_from_the_bottom_line_with_pieces_and_paths()
    {
        var stage = Stage("normal", "list one\n  S   .a   .\n  ?   oa   Jo\n");
        var list = Assert.Single(stage.Lists);
        Assert.Equal([GridPiece.Chance], list.Rows[0][0].Pieces);
        Assert.Equal([GridPiece.Jump, GridPiece.Coin], list.Rows[0][2].Pieces);
        Assert.Equal([GridPiece.Slide], list.Rows[1][0].Pieces);
        Assert.Equal(1, list.PathCount);
        Assert.Equal(4, list.RowLines[1]);
    }

    [Theory]
    [InlineData("list x\n . . .\n", 3, "two rows")]
    [InlineData("list x\n . . .\n . Q .\n", 5, "unknown code 'Q'")]
    [InlineData("list x\n . . .\n . . . .\n", 5, "three cells")]
    [InlineData("list x\n = . .\n P . .\n", 4, "ends inside")]
    [InlineData("list x\n . .a .\n . . .\n", 4, "must start")]
    [InlineData("list x\n . . .a\n .a . .\n .a . .\n", 4, "two lanes at once")]
    [InlineData("list x\n . . .\n ? . .\nlist x\n . . .\n ? . .\n", 6, "already in this file")]
    [InlineData("bend 3\n", 3, "unknown setting")]
    [InlineData("list x\n . . .a\n . .a .\n .a . .\n", 5, "hold its lane")]
    public void Faults_name_the_file_and_the_line(string lists, int line, string message)
    {
        var e = Assert.Throws<ContentException>(() => Stage("normal", lists));
        Assert.Equal("tracks/t.track", e.File);
        Assert.Equal(line, e.Row);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Over_water_a_join_starts_only_in_the_lanes_that_have_footing()
    {
        // One walkway in the middle; the sides are open water where no runner can be.
        var stage = Stage("water", "list pier\n ? = .\n . = .\n . = .\n . P .\n . = .\n . ^ .\n");
        Assert.Empty(FairnessCheck.Check([stage], new RunnerGauge()));
    }

    [Theory]
    // A wall of dodge blocks across all lanes: nothing gets through.
    [InlineData("normal", "list wall\n ? . .\n . . .\n D D D\n . . .\n . . ?\n", "no way through")]
    // In the only free lane a jump barrier straight after a slide bar: the slide is still on when the barrier comes.
    [InlineData("normal", "list tight\n ? . .\n . . .\n D J D\n D S D\n . . .\n . . ?\n", "no way through")]
    // Water with no deck in the middle after the ramps.
    [InlineData("water", "list sink\n ? . .\n . . .\n . . .\n . . .\n . . .\n . . .\n . . .\n = = =\n ^ ^ ^\n", "no way through")]
    // A rewind lands in the middle of row 0, on the jump barrier.
    [InlineData("normal", "list rewind\n ? . .\n . . .\n . J .\n", "rewind")]
    [InlineData("normal", "list bare\n ? . .\n . . .\n . o .\n", "first row")]
    [InlineData("normal", "list pet\n ? .a .\n . Ja .\n . .a ?\n", "path 'a'")]
    // A walkway on water that stops: the runner must jump a row of open water it cannot clear at the slowest speed.
    [InlineData("water", "list pier\n ? = .\n . = .\n . = .\n . P .\n . . .\n . . .\n . . .\n . . .\n . . .\n . . .\n . = .\n . ^ .\n", "no way through")]
    public void An_impossible_list_fails(string ground, string lists, string fault)
    {
        var faults = FairnessCheck.Check([Stage(ground, lists)], new RunnerGauge());
        Assert.Contains(faults, f => f.Message.Contains(fault, StringComparison.Ordinal));
    }
}
