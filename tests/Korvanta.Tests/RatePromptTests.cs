using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>The rate prompt after a win: when it is offered, and how it closes.</summary>
[Collection("game")]
public sealed class RatePromptTests : IDisposable
{
    // Levels 15 and 50 are the test level 5 under other numbers.
    readonly string levels = Directory.CreateTempSubdirectory("korvanta-rate-levels-").FullName;

    public RatePromptTests()
    {
        var text = File.ReadAllText(GameTestWorld.FixturePath(Path.Combine("Levels", "Level_5.json")));
        Directory.CreateDirectory(Path.Combine(levels, "Levels"));
        foreach (var n in new[] { 15, 50 })
            File.WriteAllText(Path.Combine(levels, "Levels", $"Level_{n}.json"), text.Replace("Level_5", $"Level_{n}"));
    }

    public void Dispose()
    {
        try { Directory.Delete(levels, true); } catch (IOException) { }
    }

    /// <summary>A run on the level, its stored rate state set first, with the level solved.</summary>
    GameRun SolveLevel(int level, bool hasRate = false, int rateLevel = 0)
    {
        var run = new GameRun(store =>
        {
            GameRun.Progress(level)(store);
            if (hasRate) store.SetInt(RateController.HasRateKey, 1);
            if (rateLevel > 0) store.SetInt(RateController.RateLevelKey, rateLevel);
        });
        run.World.Resources.SearchFirst(levels);
        run.PlayFromMenu();
        Assert.Equal(level, run.Host.Level);
        run.Driver.Wait(0.2);
        run.Tap("@objWin");
        return run;
    }

    static RatePopup Prompt(GameRun run) => RateController.instance!.ratePopup!;

    /// <summary>Runs until the prompt opens (or the win popup has been up long enough that it never will).</summary>
    static bool WaitForPrompt(GameRun run) => run.World.StepUntil(() => Prompt(run).IsOpen, 60 * 5);

    [Theory]
    [InlineData(5, false, 0, true)]       // the first point
    [InlineData(15, false, 6, true)]      // closed unrated at 5: offered again at 15
    [InlineData(50, false, 16, true)]
    [InlineData(5, false, 6, false)]      // already offered for this point
    [InlineData(5, false, 16, false)]     // a replay of an earlier point
    [InlineData(15, true, 6, false)]      // rated: never again
    [InlineData(50, true, 0, false)]
    [InlineData(4, false, 0, false)]      // not a point at all
    public void The_prompt_comes_after_levels_5_15_and_50_once_each_and_never_after_rating(int level, bool hasRate, int rateLevel, bool offered)
    {
        using var run = SolveLevel(level, hasRate, rateLevel);

        Assert.Equal(offered, WaitForPrompt(run));
        Assert.Equal(offered ? "rate" : "winpopup", run.Host.Screen);
        Assert.Equal(offered ? level + 1 : rateLevel, run.Store.GetInt(RateController.RateLevelKey));
    }

    [Fact]
    public void The_prompt_opens_three_quarters_of_a_second_after_the_win_popup()
    {
        using var run = SolveLevel(5);
        var popup = run.UI.winPopup!;
        Assert.True(run.World.StepUntil(() => popup.IsOpen, 60 * 4));
        double opened = run.World.Time.Now;

        Assert.True(WaitForPrompt(run));
        Assert.Equal(0.75, run.World.Time.Now - opened, 6);
        Assert.True(run.UI.panelPopup!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_prompt_still_opens_when_the_win_popup_closed_first()
    {
        using var run = SolveLevel(5);
        Assert.True(run.World.StepUntil(() => run.UI.winPopup!.IsOpen, 60 * 4));
        run.Driver.PressKey(Key.Escape);     // the win popup leaves for the grid before the prompt is due

        Assert.True(WaitForPrompt(run));
        Assert.False(run.UI.winPopup!.IsOpen);
        Assert.Equal("rate", run.Host.Screen);
    }

    /// <summary>Opens the prompt after level 5 and returns the game time it opened at.</summary>
    static double OpenPrompt(GameRun run)
    {
        Assert.True(WaitForPrompt(run));
        return run.World.Time.Now;
    }

    static void WaitUntil(GameRun run, double time) => run.World.StepUntil(() => run.World.Time.Now >= time - 1e-9);

    [Theory]
    [InlineData("RatePopup/Card/Close")]
    [InlineData("RatePopup/Card/NotNow")]
    public void The_close_buttons_do_nothing_during_the_first_second_and_close_after_it(string button)
    {
        using var run = SolveLevel(5);
        double opened = OpenPrompt(run);
        var prompt = Prompt(run);

        WaitUntil(run, opened + 0.6);
        run.Tap(button);
        Assert.True(prompt.IsOpen);

        WaitUntil(run, opened + 1.0);
        run.Tap(button);
        Assert.False(prompt.IsOpen);
        Assert.Equal(Vector3.Zero, prompt.container!.Transform.LocalScale);
        run.Driver.Wait(0.3);
        Assert.False(run.UI.panelPopup!.SceneObject.ActiveSelf);
        Assert.Equal("winpopup", run.Host.Screen);
        Assert.False(run.Store.HasKey(RateController.HasRateKey));
    }

    [Fact]
    public void While_the_prompt_is_up_the_win_popup_below_takes_no_taps()
    {
        using var run = SolveLevel(5);
        OpenPrompt(run);
        run.Driver.Wait(0.8);    // the win popup's buttons are all in place by now

        // Where the next button is, under the prompt.
        run.Driver.TapAt(Engine.Automation.AutomationDriver.CenterOf(run.Find("@nextButton")));
        run.Driver.Wait(1);
        Assert.Equal("rate", run.Host.Screen);
        Assert.Equal(5, run.Host.Level);
    }

    [Fact]
    public void Rating_remembers_it_and_opens_the_store_page_but_closes_only_after_the_first_second()
    {
        using var run = SolveLevel(5);
        double opened = OpenPrompt(run);
        var prompt = Prompt(run);

        WaitUntil(run, opened + 0.6);
        run.Tap("RatePopup/Card/RateButton");
        Assert.Equal(1, run.Store.GetInt(RateController.HasRateKey));
        var page = Assert.Single(run.W.Platform.OpenedUrls);
        Assert.True(ExternalPages.IsWebAddress(page));
        Assert.Equal(1, run.LogCount("Rate"));
        Assert.True(prompt.IsOpen);

        WaitUntil(run, opened + 1.0);
        run.Tap("RatePopup/Card/RateButton");
        Assert.False(prompt.IsOpen);
        Assert.Equal(2, run.W.Platform.OpenedUrls.Count);
    }
}
