using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// Scripts that tell a broken script from a broken game: an expectation of a name the game never
/// has stops the script as broken and lists the names there are, and a tap presses the part of an
/// object a player could touch, or says what is in the way.
/// </summary>
[Collection("game")]
public sealed class ScriptTargetTests
{
    static (int Code, string Errors) Play(GameRun run, string script)
    {
        var errors = new StringWriter();
        int code = new ScriptRunner(run.Driver, "test.txt").Run(script, new StringWriter(), errors);
        return (code, errors.ToString());
    }

    [Theory]
    [InlineData("expect screen Bogus", 2, "the screens are quit, rate, winpopup, grid, hud, menu")]
    [InlineData("expect state Winnning", 2, "the states are Menu, Play, Winning, Losing")]
    [InlineData("expect state winning", 1, "the state is Play")]
    [InlineData("expect screen GRID", 1, "the screen is hud")]
    [InlineData("expect screen hud", 0, "")]
    public void An_expectation_of_a_name_the_game_never_has_is_a_broken_script(string line, int code, string said)
    {
        using var run = new GameRun(GameRun.Progress(3), level: 3);
        var (seen, errors) = Play(run, line + "\n");
        Assert.True(seen == code, errors);
        Assert.Contains(said, errors);
    }

    [Fact]
    public void Tapping_the_kite_presses_the_part_the_tree_does_not_cover_and_wins()
    {
        using var run = new GameRun(GameRun.Progress(30), level: 30, fixtureLevels: false);
        var (code, errors) = Play(run, "wait 0.5\ntap !InteractiveWin\nwait 1\nexpect state Winning\n");
        Assert.True(code == 0, errors);
    }

    [Fact]
    public void A_tap_on_a_thing_that_something_else_covers_whole_fails_and_names_what_is_in_the_way()
    {
        using var run = new GameRun(GameRun.Progress(28), level: 28, fixtureLevels: false);
        var (code, errors) = Play(run, "wait 0.5\ntap PoseBefore/Bike\n");
        Assert.Equal(2, code);
        Assert.Contains("no point of Game/LevelPlay/Level_28/PoseBefore/Bike can be touched", errors);
        Assert.Contains("goes to Game/LevelPlay/Level_28/PoseBefore/PinchArea", errors);
        Assert.Equal(0f, run.Find("PoseBefore/Bike").Transform.LocalRotation);   // nothing was pressed
    }
}
