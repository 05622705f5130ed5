/*
 * Checks that the two endings of level 87 shut each other out while the curtain stays free of
 * both. The tests call the level's handlers directly: InteractiveWin finds the bunny, OnUpdate
 * completes the sofa search and TapCurtain flips the curtain.
 */
namespace Korvanta.Tests;

/// <summary>
/// The living room of level 87: the curtain keeps opening and closing after either ending, and once
/// one ending has come the other does nothing.
/// </summary>
[Collection("game")]
public sealed class Level87Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(87);
    readonly Level_87 level;

    public Level87Tests()
    {
        run.Driver.Wait(1);
        level = (Level_87)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_curtain_still_answers_after_the_ending(bool won)
    {
        if (won) level.InteractiveWin(); else level.OnUpdate();
        // Neither ending has moved the curtain, so the first tap below opens it and the second
        // shuts it again.
        Assert.True(level.isCloseCurtain);
        level.TapCurtain();
        Assert.False(level.isCloseCurtain);
        Assert.True(level.curtainOpen.ActiveSelf);
        Assert.False(level.curtainClose.ActiveSelf);
        level.TapCurtain();
        Assert.True(level.isCloseCurtain);
        Assert.True(level.curtainClose.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_bunny_after_the_sofa_search_finds_nothing()
    {
        level.OnUpdate();
        level.InteractiveWin();
        Assert.False(level.isWin);
        Assert.False(level.objAfterWin.ActiveSelf);
        // The log is checked besides the flag and the picture, as a win line would show that the
        // ending ran all the same.
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(87)));
    }

    [Fact]
    public void A_sofa_search_after_the_bunny_is_found_ends_nothing()
    {
        level.InteractiveWin();
        level.OnUpdate();
        Assert.False(level.isLose);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(87)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(87)));
    }
}
