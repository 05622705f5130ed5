/*
 * Plays real game runs to check when the two-finger tip appears and when it goes. A stored value
 * under ControlsTip.ShownKey is what keeps it from coming back, so the tests both read that key
 * and seed it. Each run is built on a store prepared by GameRun.Progress, then advanced by the
 * driver's simulated time before the tip is examined.
 */
namespace Korvanta.Tests;

/// <summary>The mouse way to two fingers is shown once, on the first level with a pinch the player meets.</summary>
[Collection("game")]
public sealed class ControlsTipTests
{
    static ControlsTip Tip(GameRun run) => run.Game.controlsTip!;

    [Fact]
    public void The_first_level_with_a_pinch_shows_the_tip_for_a_few_seconds_and_only_once()
    {
        using var run = new GameRun(GameRun.Progress(28), level: 28, fixtureLevels: false);
        run.Driver.Wait(1);
        Assert.True(Tip(run).IsShowing);
        // The key is already written while the tip is still on screen, so quitting before it fades
        // does not bring it back.
        Assert.Equal(1, run.Store.GetInt(ControlsTip.ShownKey));
        run.Driver.Wait(7);
        Assert.False(Tip(run).IsShowing);

        // Reloading the same pinch level rules out the level as the reason the tip stays away.
        run.Game.ReloadLevel();
        run.Driver.Wait(1);
        Assert.False(Tip(run).IsShowing);
    }

    [Theory]
    [InlineData(3, false)]      // no pinch in it
    [InlineData(12, true)]
    [InlineData(42, true)]      // pinches by itself, with no pinch component
    public void Only_a_level_with_a_pinch_shows_it(int level, bool shown)
    {
        using var run = new GameRun(GameRun.Progress(level), level: level, fixtureLevels: false);
        run.Driver.Wait(1);
        Assert.Equal(shown, Tip(run).IsShowing);
    }

    [Fact]
    public void A_player_who_has_seen_it_does_not_see_it_again()
    {
        // Progress returns an action on the store, so it is run on s first and the shown key is
        // added to the same store.
        using var run = new GameRun(s =>
        {
            GameRun.Progress(28)(s);
            s.SetInt(ControlsTip.ShownKey, 1);
        }, level: 28, fixtureLevels: false);
        run.Driver.Wait(1);
        Assert.False(Tip(run).IsShowing);
    }

    [Fact]
    public void The_level_plays_through_the_tip()
    {
        using var run = new GameRun(GameRun.Progress(28), level: 28, fixtureLevels: false);
        run.Driver.Wait(0.5);
        Assert.True(Tip(run).IsShowing);
        // The pinches start while the tip is up; if it swallowed input, the level could not reach
        // Winning.
        run.Driver.Pinch(run.Find("PinchArea"), 2.2f);
        run.Driver.Pinch(run.Find("PinchArea"), 2.2f);
        run.Driver.Wait(1);
        Assert.Equal("Winning", run.Host.GameState);
    }

    [Fact]
    public void The_first_touch_puts_the_tip_away()
    {
        using var run = new GameRun(GameRun.Progress(28), level: 28, fixtureLevels: false);
        run.Driver.Wait(1);
        Assert.True(Tip(run).IsShowing);
        run.Driver.TapAt(new System.Numerics.Vector2(360, 1000));
        run.Driver.Wait(0.5);
        Assert.False(Tip(run).IsShowing);
    }
}
