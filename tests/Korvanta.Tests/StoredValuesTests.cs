/*
 * Seeds the store with levels outside 1 to 130 before the game starts and checks that play goes on
 * from usable ones. The grid and the play button are both tried, since each works from the stored
 * levels.
 */
namespace Korvanta.Tests;

/// <summary>A store file that parses but holds values the game cannot use: the game reads them back clamped and plays on.</summary>
[Collection("game")]
public sealed class StoredValuesTests
{
    /// <summary>
    /// Each value is clamped on its own: 500 becomes 130 while the 3 beside it stays 3.
    /// </summary>
    [Theory]
    [InlineData(-5, -5, 1, 1)]
    [InlineData(0, 0, 1, 1)]
    [InlineData(500, 3, 130, 3)]
    [InlineData(int.MaxValue, int.MinValue, 130, 1)]
    public void Stored_levels_out_of_range_are_read_as_the_nearest_level_and_the_grid_opens(int storedBiggest, int storedCurrent, int biggest, int current)
    {
        using var run = new GameRun(store =>
        {
            // Marks this as a later start; a first one would go straight into level 1 and never
            // reach the grid.
            store.SetInt(SectionSettings.FirstOpenKey, 0);
            store.SetInt(SectionSettings.BiggestPlayLevelKey, storedBiggest);
            store.SetInt(SectionSettings.CurrentLevelkey, storedCurrent);
        });

        Assert.Equal((biggest, current), (SectionSettings.BiggestPlayLevel, SectionSettings.CurrentLevel));
        Assert.Equal(current, run.Game.currentLevelID);
        // Depending on the progress, the start lands on the menu or directly on the grid, so the
        // tap is needed only from the menu.
        if (run.Host.Screen == "menu")
        {
            run.Tap("MainMenu/LevelsButton");
            run.Driver.Wait(1);
        }
        Assert.Equal("grid", run.Host.Screen);
        var cells = run.UI.listLevel!.scroller!.ActiveCellViews.OfType<LevelRowCellView>().SelectMany(r => r.rowCellViews).Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.Contains(cells, c => c.ID == biggest && c.playingObj!.ActiveSelf);
    }

    [Fact]
    public void The_play_button_opens_the_first_level_when_the_store_says_a_level_below_it()
    {
        using var run = new GameRun(store =>
        {
            store.SetInt(SectionSettings.FirstOpenKey, 0);
            // The current level is left unset, so only the biggest level is out of range here.
            store.SetInt(SectionSettings.BiggestPlayLevelKey, -5);
        });
        run.PlayFromMenu();
        Assert.Equal(1, run.Host.Level);
        Assert.Equal("hud", run.Host.Screen);
    }
}
