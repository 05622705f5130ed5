/*
 * Starts the game with different stored progress, launch levels, screen sizes and store contents,
 * and checks what it opens on. The opening happens while GameRun is being constructed, so the
 * checks can follow without further steps. Progress and a raw store file are handed to the
 * constructor because they must be there before the game reads them. The music clip's name prefix
 * tells which list the opening screen chose from.
 */
namespace Korvanta.Tests;

/// <summary>Which screen a start opens on, and what a broken store does to it.</summary>
[Collection("game")]
public sealed class StartupTests
{
    [Fact]
    public void The_very_first_start_goes_straight_into_level_1_with_the_HUD()
    {
        using var run = new GameRun();
        Assert.Equal("hud", run.Host.Screen);
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal(1, run.Host.Level);
        Assert.False(run.Root.Transform.Find("MainMenu")!.SceneObject.ActiveSelf);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, run.Store.GetInt(SectionSettings.FirstOpenKey, -1));   // stored at once
        Assert.StartsWith("music_play", SoundManager.instance!.backgroundSound.clip!.Name);
    }

    [Fact]
    public void A_later_start_opens_the_main_menu_with_its_music()
    {
        using var run = new GameRun(GameRun.Progress(biggest: 7, current: 7));
        Assert.Equal("menu", run.Host.Screen);
        Assert.Equal("Menu", run.Host.GameState);
        Assert.Null(run.Host.Level);
        Assert.StartsWith("music_menu", SoundManager.instance!.backgroundSound.clip!.Name);
    }

    [Fact]
    public void A_player_on_the_last_level_starts_on_the_grid_at_its_first_row()
    {
        using var run = new GameRun(GameRun.Progress(biggest: 130, current: 130));
        Assert.Equal("grid", run.Host.Screen);
        Assert.Equal("Menu", run.Host.GameState);
        var list = run.UI.listLevel!.scroller!;
        // The list opens at the top even though the player stands on level 130.
        Assert.Equal(0f, list.ScrollPosition);
        Assert.Contains(list.ActiveCellViews, v => v.SceneObject.Name == "Cell 0 to 2");
        Assert.StartsWith("music_grid", SoundManager.instance!.backgroundSound.clip!.Name);
    }

    [Fact]
    public void Starting_at_a_level_opens_it_with_the_HUD_whatever_the_stored_progress()
    {
        // Level 4 lies beyond the stored biggest level of 2, so the launch level wins over the
        // progress.
        using var run = new GameRun(GameRun.Progress(biggest: 2), level: 4);
        Assert.Equal("hud", run.Host.Screen);
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal(4, run.Host.Level);
        Assert.Equal("LEVEL 4", run.UI.gamePlay!.levelName!.text);
    }

    // The screen's aspect, rounded to two places, decides which side the canvases fit; 9:16 rounds to 0.56 and keeps the scene's blend.
    [Theory]
    [InlineData(720, 1280, 0.5f)]
    [InlineData(460, 1000, 0f)]
    [InlineData(750, 1000, 1f)]
    public void The_canvases_fit_the_width_of_narrow_screens_and_the_height_of_wide_ones(int width, int height, float match)
    {
        using var run = new GameRun(GameRun.Progress(1), platform: p =>
        {
            // Set before the platform is handed back, so the scalers already see this size when
            // the game starts.
            p.ScreenSize = new System.Numerics.Vector2(width, height);
            return p;
        });
        // 460 x 1000 gives 0.46 and fits the width (0); 750 x 1000 gives 0.75 and fits the height
        // (1).
        Assert.Equal(match, run.Game.canvasScaler!.matchWidthOrHeight);
        Assert.Equal(match, run.Game.captureCanvasScaler!.matchWidthOrHeight);
    }

    [Fact]
    public void A_store_file_of_garbage_is_set_aside_with_a_log_line_and_the_game_starts_fresh()
    {
        using var run = new GameRun(storeFile: "{ this is not a store \u0000\u00ff");
        var dataDir = Path.GetDirectoryName(run.Store.FilePath)!;
        // The bad file is kept beside the store under a name with ".broken-" added, and there is
        // exactly one of it.
        Assert.Single(Directory.GetFiles(dataDir, Path.GetFileName(run.Store.FilePath) + ".broken-*"));
        Assert.Contains(run.LogLines, l => l.Contains("could not be read", StringComparison.Ordinal));
        Assert.Equal(1, run.Host.Level);                      // a first start: straight into level 1
        Assert.Equal("hud", run.Host.Screen);

        // The new store has to be written out before the file is read back.
        run.Driver.Step();
        var saved = File.ReadAllText(run.Store.FilePath);     // and the new store is a good one
        Assert.Contains(SectionSettings.FirstOpenKey, saved);
    }
}
