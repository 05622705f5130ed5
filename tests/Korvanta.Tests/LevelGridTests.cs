/*
 * Opens the level grid in a running game and checks what its rows show, where it stands and where
 * its buttons lead. GameRun.Progress sets the saved progress, which decides the look of the
 * buttons; OpenFromMenu and Open then reach the grid by the menu, the HUD or a start on the last
 * level. List, Cell and FooterLine fetch live views from run.UI.listLevel. They see only active
 * cell views, so a far row must be scrolled to, and a frame stepped, before it is read.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>The level grid: its rows, the three looks of a level button, where it scrolls to, and what its buttons do.</summary>
[Collection("game")]
public sealed class LevelGridTests
{
    /// <summary>The grid opened with the menu's button. (A player whose current level is the last starts on the grid, so the current level here is 1.)</summary>
    static GameRun OpenFromMenu(int biggest, bool winAll = false)
    {
        // The second of waiting lets the change of screen finish, and the assertion makes a failed
        // opening show up here instead of as a missing cell in the calling test.
        var run = new GameRun(GameRun.Progress(biggest, current: 1, winAll));
        run.Tap("MainMenu/LevelsButton");
        run.Driver.Wait(1);
        Assert.Equal("grid", run.Host.Screen);
        return run;
    }

    static ScrollList List(GameRun run) => run.UI.listLevel!.scroller!;

    /// <summary>
    /// OfType drops the footer, which sits in the same list as the rows. Single throws when the
    /// level has no active button or more than one, so the wanted level must be in a row near the
    /// place the grid opened at.
    /// </summary>
    static LevelCellView Cell(GameRun run, int id) =>
        List(run).ActiveCellViews.OfType<LevelRowCellView>()
            .SelectMany(r => r.rowCellViews)
            .Single(c => c.ID == id && c.SceneObject.ActiveSelf);

    [Theory]
    [InlineData(1, false, 1, "current")]
    [InlineData(1, false, 2, "locked")]
    [InlineData(5, false, 4, "solved")]
    [InlineData(5, false, 5, "current")]
    [InlineData(5, false, 6, "locked")]
    [InlineData(130, false, 129, "solved")]
    [InlineData(130, false, 130, "current")]
    [InlineData(130, true, 130, "solved")]
    public void A_level_button_shows_whether_its_level_is_solved_current_or_locked(int biggest, bool winAll, int id, string look)
    {
        // Level 130 is tested with and without winAll because the highest unlocked level cannot
        // rise past it: the flag alone turns its button from current to solved.
        using var run = OpenFromMenu(biggest, winAll);
        var cell = Cell(run, id);
        // Any word but "solved" and "current" falls to the last arm, so a mistyped look in the
        // data is checked as locked.
        var (face, done, locked, playing, enabled) = look switch
        {
            "solved" => (Palette.Mint, true, false, false, true),
            "current" => (Palette.Sky, false, false, true, true),
            _ => (Palette.Plum, false, true, false, false),
        };
        Assert.Equal(face, cell.bgImage!.color2);
        Assert.Equal(done, cell.doneObj!.ActiveSelf);
        Assert.Equal(locked, cell.lockObj!.ActiveSelf);
        Assert.Equal(playing, cell.playingObj!.ActiveSelf);
        Assert.Equal(enabled, cell.button!.interactable);
        Assert.Equal(id.ToString(), cell.itemLevelIdText!.text);
    }

    [Fact]
    public void The_list_holds_44_rows_and_the_footer_and_the_last_row_hides_131_and_132()
    {
        using var run = OpenFromMenu(130);
        var list = List(run);
        // With three buttons to a row, 130 levels fill 43 rows (129 levels) and leave one over for
        // a 44th; the footer makes 45 cells. The rows have indexes 0 to 43 and the footer has 44.
        Assert.Equal(45, list.NumberOfCells);
        Assert.Equal(44, run.UI.listLevel!._data.OfType<RowData>().Count());
        Assert.IsType<FooterData>(run.UI.listLevel._data[^1]);

        var last = list.ActiveCellViews.OfType<LevelRowCellView>().Single(r => r.dataIndex == 43);
        // The object's name counts from 0 while the IDs count from 1, so "Cell 129 to 131" starts
        // with level 130. Its other two places would be 131 and 132, which do not exist and are
        // hidden.
        Assert.Equal("Cell 129 to 131", last.SceneObject.Name);
        Assert.Equal(130, last.rowCellViews[0].ID);
        Assert.True(last.rowCellViews[0].SceneObject.ActiveSelf);
        Assert.False(last.rowCellViews[1].SceneObject.ActiveSelf);
        Assert.False(last.rowCellViews[2].SceneObject.ActiveSelf);

        // Scrolling to the end brings the footer into view, and the list gets one frame to update
        // its active views before they are read.
        list.ScrollPosition = list.ScrollSize;
        run.Driver.Step();
        Assert.Contains(list.ActiveCellViews, v => v.SceneObject.Name == "[Cross Ads]" && v.dataIndex == 44);
    }

    [Theory]
    [InlineData(false, "That's all 130. Can you solve every one?")]
    [InlineData(true, "All 130 solved. Nothing can trick you now!")]
    public void The_line_under_the_last_row_follows_whether_every_level_is_solved(bool winAll, string expected)
    {
        using var run = OpenFromMenu(130, winAll);
        var list = List(run);
        list.ScrollPosition = list.ScrollSize;
        run.Driver.Step();
        var footer = list.ActiveCellViews.Single(v => v.dataIndex == 44);
        Assert.Equal(expected, footer.Transform.Find("Line")!.SceneObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_line_under_the_last_row_changes_when_the_last_level_is_solved_between_two_openings()
    {
        using var run = OpenFromMenu(130);
        Assert.Equal("That's all 130. Can you solve every one?", FooterLine(run));

        // The flag is changed behind the open grid, then the grid is closed and opened within the
        // same run. A line worked out only when the list was first built would still show the old
        // text.
        SectionSettings.IsWinAll = true;
        run.UI.listLevel!.OnClose();
        run.UI.listLevel.OnOpen(scrollToFirst: true, firstOpen: false);
        run.Driver.Step();
        Assert.Equal("All 130 solved. Nothing can trick you now!", FooterLine(run));
    }

    /// <summary>
    /// Scrolls to the end by itself, so it works wherever the list stands, but it leaves the list
    /// there. Index 44 holds only for 130 levels in rows of three.
    /// </summary>
    static string FooterLine(GameRun run)
    {
        var list = List(run);
        list.ScrollPosition = list.ScrollSize;
        run.Driver.Step();
        var footer = list.ActiveCellViews.Single(v => v.dataIndex == 44);
        return footer.Transform.Find("Line")!.SceneObject.GetComponent<Text>()!.text;
    }

    /// <summary>How the grid was opened, with the progress that decides its row.</summary>
    static GameRun Open(string how, int number)
    {
        // The number means something different in each case: the highest unlocked level for the
        // menu, the level being played for the HUD (with all 130 unlocked), and nothing for a
        // start, which always uses current level 130.
        switch (how)
        {
            case "menu": return OpenFromMenu(number);
            case "hud":
            {
                var run = new GameRun(GameRun.Progress(130), level: number);
                run.Tap("HUD/BottomBar/GridButton");
                run.Driver.Wait(1);
                return run;
            }
            default: return new GameRun(GameRun.Progress(130, 130));   // a start on the last level
        }
    }

    // how it opened | highest unlocked level (menu) or level played (hud) | row | where in the view
    [Theory]
    [InlineData("menu", 5, 1, 0.5f)]
    [InlineData("menu", 121, 40, 0.5f)]
    [InlineData("menu", 125, 43, 1f)]
    [InlineData("hud", 3, 0, 0.5f)]
    [InlineData("hud", 4, 1, 0.5f)]
    [InlineData("hud", 129, 43, 1f)]
    [InlineData("start", 130, 0, 0.5f)]
    public void The_grid_opens_at_the_row_that_matters(string how, int number, int row, float offset)
    {
        // The row is (level - 1) / 3 in whole numbers: level 5 gives 4 / 3 = 1 and level 121 gives
        // 120 / 3 = 40. Near the end the last row is expected at the bottom instead: level 125
        // belongs to row 41 and level 129 to row 42, yet both cases expect row 43. A start on the
        // last level opens at the top, row 0.
        using var run = Open(how, number);
        Assert.Equal("grid", run.Host.Screen);
        var list = List(run);
        var view = list.ActiveCellViews.Single(v => v.dataIndex == row);
        // Both rectangles are world bounds with y pointing up, so they compare directly: an equal
        // Y means equal lower edges, and a larger centre Y means higher on the screen.
        var viewport = StateDumpBounds(list.Transform);
        var cell = StateDumpBounds(view.Transform);
        if (offset == 1f) Assert.Equal(viewport.Y, cell.Y, 1);               // the last row at the bottom
        else if (list.ScrollPosition == 0) Assert.True(cell.Center.Y > viewport.Center.Y);   // a top row cannot come further down
        else Assert.Equal(viewport.Center.Y, cell.Center.Y, 1);                 // centred
    }

    static RectF StateDumpBounds(Transform t) => Engine.Automation.StateDump.WorldBounds(t);

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void Leaving_a_level_for_the_grid_asks_for_an_interstitial_only_past_level_2(int level, int asked)
    {
        // Levels 2 and 3 lie on either side of the limit. Both reach the grid, with the level gone
        // and the state back at Menu; only the number of logged BackButtonClick requests differs.
        using var run = new GameRun(GameRun.Progress(level), level: level);
        run.Tap("HUD/BottomBar/GridButton");
        run.Driver.Wait(1);
        Assert.Equal("grid", run.Host.Screen);
        Assert.Equal("Menu", run.Host.GameState);
        Assert.Null(run.Host.Level);
        Assert.Equal(asked, run.LogCount("BackButtonClick"));
    }

    [Fact]
    public void The_HUD_grid_button_does_nothing_during_a_win()
    {
        using var run = new GameRun(GameRun.Progress(3), level: 3);
        // The win comes first, so the grid button is tapped when the state has already left Play.
        // The second of waiting gives a wrongly started change of screen time to show.
        run.Tap("@objWin");
        run.Tap("HUD/BottomBar/GridButton");
        run.Driver.Wait(1);
        Assert.Equal("Winning", run.Host.GameState);
        Assert.Equal("hud", run.Host.Screen);
    }

    [Fact]
    public void An_open_level_button_starts_its_level_at_once_and_a_locked_one_does_nothing()
    {
        // With level 5 as the highest, levels 4 and 6 share row 1, so both buttons are in view.
        // The locked one is tapped first because the open one leaves the grid.
        using var run = OpenFromMenu(5);
        run.Driver.Tap(Cell(run, 6).SceneObject);
        Assert.Equal("grid", run.Host.Screen);
        Assert.Equal(0, run.LogCount("LoadLevel"));

        run.Driver.Tap(Cell(run, 4).SceneObject);
        Assert.Equal("hud", run.Host.Screen);      // no fade on this path
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal(4, run.Host.Level);
        Assert.Equal(1, run.LogCount("LoadLevel"));
        run.Driver.Wait(1.1);   // the music's cross-fade changes the clip half way
        Assert.StartsWith("music_play", SoundManager.instance!.backgroundSound.clip!.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void Dragging_the_grid_scrolls_it_and_turns_a_page()
    {
        using var run = OpenFromMenu(5);
        var list = List(run);
        float before = list.ScrollPosition;
        var centre = list.Transform.WorldRectCenter;
        // The finger moves 300 units up, which pulls the rows up and so raises the scroll
        // position. The check asks for more than 200, not for the exact distance of the finger.
        run.Driver.Swipe(centre, centre + new Vector2(0, 300));
        Assert.True(list.ScrollPosition > before + 200);
        Assert.Contains(run.W.Audio.Events, e => e.Clip == "page_turn");
        Assert.Equal("grid", run.Host.Screen);      // a drag over a button does not press it
    }

    [Fact]
    public void The_back_button_returns_to_the_menu_with_its_music()
    {
        using var run = OpenFromMenu(5);
        run.Tap("LevelSelect/Container/Header/BackButton");
        run.Driver.Wait(1.6);   // the fade's switch, then half the music's cross-fade
        Assert.Equal("menu", run.Host.Screen);
        Assert.False(run.UI.listLevel!.container!.ActiveSelf);
        Assert.False(run.UI.settingGroupShowing);
        Assert.StartsWith("music_menu", SoundManager.instance!.backgroundSound.clip!.Name, StringComparison.Ordinal);
    }
}
