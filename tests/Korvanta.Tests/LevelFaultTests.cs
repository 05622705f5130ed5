using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta.Tests;

/// <summary>Level code that throws, from each place code of a level runs: the player lands on the grid, a test sees the exception.</summary>
[Collection("game")]
public sealed class LevelFaultTests
{
    /// <summary>Throws from the place it is told to: its update, a deferred call, a tween's end, or a tap on its object.</summary>
    public sealed class FaultyPart : Component, IPointerClickHandler
    {
        public string where = "";

        static Exception Fault() => new InvalidOperationException("the level broke");

        protected override void Start()
        {
            if (where == "routine") TaskUtil.Delay(this, () => throw Fault(), 0.2f);
            if (where == "tween") Transform.ScaleTo(1.2f, 0.2f).OnComplete(() => throw Fault());
        }

        protected override void Update()
        {
            if (where == "update") throw Fault();
        }

        public void OnPointerClick(PointerEventData e)
        {
            if (where == "tap") throw Fault();
        }
    }

    /// <summary>The part of the test level 7 that makes it unbuildable: it throws as it wakes.</summary>
    public sealed class ThrowsOnWake : Component
    {
        protected override void Awake() => throw new InvalidOperationException("the level broke as it woke");
    }

    /// <summary>Level 3 on screen (a level that shows its hint button), the faulty part on its win object.</summary>
    static GameRun Start(string where, bool survive)
    {
        var run = new GameRun(GameRun.Progress(3), level: 3);
        if (survive) GameStart.SurviveLevelFaults(run.World);
        run.Driver.Wait(1.1);
        run.Find("@objWin").AddComponent<FaultyPart>().where = where;
        return run;
    }

    static void Provoke(GameRun run, string where)
    {
        if (where == "tap") run.Tap("@objWin");
        else run.Driver.Wait(0.3);
    }

    [Theory]
    [InlineData("update")]
    [InlineData("routine")]
    [InlineData("tween")]
    [InlineData("tap")]
    public void A_fault_in_a_level_closes_it_logs_its_number_and_leaves_the_player_on_the_grid_with_a_word(string where)
    {
        using var run = Start(where, survive: true);
        Provoke(run, where);
        run.Driver.Step();

        Assert.Equal("grid", run.Host.Screen);
        Assert.Equal("Menu", run.Host.GameState);
        Assert.Null(run.Host.Level);
        Assert.Equal("Sorry, level 3 went wrong. Back to the levels!", Toast.Showing);
        Assert.Single(run.LogLines, l => l.StartsWith("Level 3 failed (InvalidOperationException: the level broke)", StringComparison.Ordinal));

        // Nothing of the level comes back: no popup (a tap had won it), no reload, and the grid plays level 3 again.
        run.Driver.Wait(5);
        Assert.Equal("grid", run.Host.Screen);
        Assert.Equal(0, run.World.FindAll<FaultyPart>().Count());
        run.Driver.Tap(run.UI.listLevel!.scroller!.ActiveCellViews.OfType<LevelRowCellView>().SelectMany(r => r.rowCellViews).Single(c => c.ID == 3 && c.SceneObject.ActiveSelf).button!.SceneObject);
        run.Driver.Wait(1);
        Assert.Equal(("hud", 3, "Play"), (run.Host.Screen, run.Host.Level, run.Host.GameState));
    }

    [Theory]
    [InlineData("update")]
    [InlineData("routine")]
    [InlineData("tween")]
    [InlineData("tap")]
    public void Without_a_player_the_fault_goes_on_up_and_fails_the_run(string where)
    {
        using var run = Start(where, survive: false);
        var e = Assert.Throws<InvalidOperationException>(() => Provoke(run, where));
        Assert.Equal("the level broke", e.Message);
    }

    [Fact]
    public void A_fault_outside_the_level_is_not_taken()
    {
        using var run = Start("", survive: true);
        run.Find("HUD").AddComponent<FaultyPart>().where = "update";
        Assert.Throws<InvalidOperationException>(() => run.Driver.Step());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_that_throws_as_it_is_built_sends_a_player_to_the_grid_and_fails_a_test(bool survive)
    {
        using var run = new GameRun(GameRun.Progress(7), level: 3);
        if (survive) GameStart.SurviveLevelFaults(run.World);
        run.Driver.Wait(0.5);
        if (!survive)
        {
            var e = Assert.Throws<InvalidOperationException>(() => run.Game.LoadLevel(7));
            Assert.Equal("the level broke as it woke", e.Message);
            return;
        }
        run.Game.LoadLevel(7);
        run.Driver.Step(3);
        Assert.Equal("grid", run.Host.Screen);
        Assert.Empty(run.Game.levelParent!.Children);
        Assert.Equal("Sorry, level 7 went wrong. Back to the levels!", Toast.Showing);
        Assert.Single(run.LogLines, l => l.StartsWith("Level 7 could not be opened (InvalidOperationException", StringComparison.Ordinal));
    }
}
