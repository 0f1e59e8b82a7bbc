/*
 * Checks the closing line an autoplay run reports and which scenes can be given a session.
 * ResultLine is called directly with an outcome, a number of seconds and an optional early-stop
 * flag, so no game has to run. Create is called with entries of the program's own scene table, and
 * AutoplayRegistry decides which of those should succeed.
 */
using Rivercross.Desktop.App;
using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;

namespace Rivercross.Desktop.Tests.App;

public class AutoplaySessionTests
{
    [Theory]
    [InlineData(LevelOutcome.Success, 123.44, "result: success after 123.4 s of game time")]
    [InlineData(LevelOutcome.Failed, 7, "result: failed after 7.0 s of game time")]
    [InlineData(LevelOutcome.GameOver, 60.05, "result: failed after 60.1 s of game time")]
    [InlineData(LevelOutcome.TimeUp, 180, "result: time up after 180.0 s of game time")]
    [InlineData(LevelOutcome.None, 1800.5, "result: failed after 1800.5 s of game time")]
    public void The_result_line_names_the_outcome_and_the_game_time(LevelOutcome outcome, double seconds, string line)
    {
        // GameOver and None both read as "failed", and the time is rounded to one decimal, so
        // 60.05 becomes 60.1.
        Assert.Equal(line, AutoplaySession.ResultLine(outcome, seconds));
    }

    [Fact]
    public void A_run_cut_short_by_the_frame_limit_says_stopped()
    {
        // The flag matters only while there is no outcome: None turns from "failed" into
        // "stopped", but a success already reached stays a success.
        Assert.Equal("result: stopped after 15.0 s of game time", AutoplaySession.ResultLine(LevelOutcome.None, 15, stoppedEarly: true));
        Assert.Equal("result: success after 15.0 s of game time", AutoplaySession.ResultLine(LevelOutcome.Success, 15, stoppedEarly: true));
    }

    [Fact]
    public void A_scene_without_a_driver_is_refused_with_its_key()
    {
        var gallery = Program.Scenes().Get("gallery")!;
        Assert.Null(AutoplaySession.Create(gallery, out var error));
        Assert.Equal("no autoplay driver for scene gallery", error);
    }

    [Fact]
    public void Scenes_with_a_driver_get_a_session()
    {
        var driven = Program.Scenes().Indexed.Where(e => AutoplayRegistry.For(e.Index) != null).ToList();
        // Assert.All passes on an empty list, so this keeps the test from succeeding when no scene
        // has a driver.
        Assert.NotEmpty(driven);
        Assert.All(driven, e => Assert.NotNull(AutoplaySession.Create(e, out _)));
    }
}
