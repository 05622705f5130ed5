/*
 * Drives the real game scene headless and checks what its screens show and where they lead. Apart
 * from the loader, prefab and palette tests, which work on a bare GameTestWorld or on the asset
 * files, each test starts a GameRun with stored progress, taps or presses keys through its driver,
 * lets game time pass, and reads the screen, state and level back from the automation host. The
 * waits matter: screens change through timed fades and animations, so a check made too early could
 * still see the previous state.
 */
using System.Text.RegularExpressions;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>The real game scene: it loads, its colours are the palette's, and its screens lead where they should.</summary>
[Collection("game")]
public sealed class GameSceneTests
{
    [Fact]
    public void The_game_scene_loads_headless_without_a_loader_error_and_opens_on_the_menu()
    {
        // GameRun keeps log lines without their level, so this test builds the world itself and
        // collects whatever is not Info. The sink has to be attached before Load, or messages from
        // the loading itself would be missed.
        using var w = new GameTestWorld();
        var warnings = new List<string>();
        Action<LogLevel, string> sink = (level, line) => { if (level != LogLevel.Info) warnings.Add(line); };
        Log.AddSink(sink);
        try
        {
            // GameTestWorld puts back other statics but not these two, so instances left by an
            // earlier test are cleared before the scene loads.
            Bridge.ResetInstance();
            ShowAds.ResetInstance();
            w.Store.SetInt(SectionSettings.FirstOpenKey, 0);
            GameStart.Load(w.World);
            w.World.StepSeconds(1);
        }
        finally { Log.RemoveSink(sink); }

        Assert.Empty(warnings);
        var host = new GameAutomationHost(w.World);
        Assert.Equal("menu", host.Screen);
        Assert.Equal("Menu", host.GameState);
        Assert.Null(host.Level);
    }

    [Fact]
    public void The_menu_logo_plays_one_of_its_ten_moods_on_a_loop()
    {
        using var run = new GameRun(GameRun.Progress(1));
        var logo = run.UI.emojiLogo!;
        // Both ends of the range are pinned: e-1 to e-10 exist, while e-0 and e-11 do not. Adding
        // or removing a mood therefore fails here, and the pattern below has to change with it.
        Assert.All(Enumerable.Range(1, 10), n => Assert.True(logo.HasAnimation("e-" + n)));
        Assert.False(logo.HasAnimation("e-0") || logo.HasAnimation("e-11"));
        Assert.Matches("^e-([1-9]|10)$", logo.AnimationName);
        Assert.True(logo.Current!.Loop);
    }

    [Fact]
    public void Every_prefab_of_the_screens_builds()
    {
        using var w = new GameTestWorld();
        var dir = Path.Combine(w.World.Assets.Root, "Prefabs", "UI");
        var files = Directory.GetFiles(dir, "*.json");
        // An empty folder would let the loop pass without building anything. There is no assertion
        // on the built objects; a prefab that cannot be loaded or built fails the test by
        // throwing.
        Assert.NotEmpty(files);
        foreach (var file in files)
            w.World.Resources.Load("UI/" + Path.GetFileNameWithoutExtension(file)).BuildDetached(w.World);
    }

    /// <summary>
    /// Group 1 is the colour without its quotes: six hex digits, or eight with alpha. The closing
    /// quote is part of the match, so "#FFAA00" and "#FFAA0080" are found whole, while a
    /// three-digit "#FFF" is not matched.
    /// </summary>
    static readonly Regex ColourText = new("\"(#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?)\"");

    /// <summary>The scene files write colours as text; every one must be a colour of the palette (at any alpha).</summary>
    [Fact]
    public void The_screens_use_only_palette_colours()
    {
        var root = AssetRegistry.FindRoot();
        var files = Directory.GetFiles(Path.Combine(root, "Prefabs", "UI"), "*.json").Append(Path.Combine(root, "Scenes", "Game.json"));
        // Collected rather than asserted one by one, so a failure lists all the stray colours with
        // their files.
        var strays = new List<string>();
        foreach (var file in files)
            foreach (Match m in ColourText.Matches(File.ReadAllText(file)))
                if (!Palette.Contains(Color.Parse(m.Groups[1].Value))) strays.Add($"{Path.GetFileName(file)}: {m.Groups[1].Value}");
        Assert.Empty(strays);
    }

    [Fact]
    public void Escape_goes_from_the_level_to_the_grid_and_from_the_grid_to_the_menu()
    {
        using var run = new GameRun(GameRun.Progress(3));
        run.PlayFromMenu();
        Assert.Equal("hud", run.Host.Screen);

        run.Driver.PressKey(Key.Escape);
        run.Driver.Wait(1);
        Assert.Equal("grid", run.Host.Screen);
        Assert.Equal("Menu", run.Host.GameState);
        // Leaving for the grid also unloads the level: the host reports none, and the state is
        // back to Menu although the menu screen itself is one more Escape away.
        Assert.Null(run.Host.Level);

        run.Driver.PressKey(Key.Escape);
        run.Driver.Wait(1);
        Assert.Equal("menu", run.Host.Screen);
    }

    [Fact]
    public void Escape_on_the_win_popup_goes_to_the_grid_at_the_highest_unlocked_level()
    {
        using var run = new GameRun(GameRun.Progress(3), level: 3);
        run.Driver.Wait(1.1);
        run.Tap("@objWin");
        // Waits 4.2 s, just past the 4 s the popup needs to open with its buttons in; Escape
        // pressed earlier would fall into the win itself, which ignores it.
        run.FinishOutcome();
        Assert.Equal("winpopup", run.Host.Screen);

        run.Driver.PressKey(Key.Escape);
        run.Driver.Wait(1);
        Assert.Equal("grid", run.Host.Screen);
        Assert.False(run.UI.winPopup!.IsOpen);
        Assert.Null(run.Host.Level);
    }

    [Fact]
    public void Escape_closes_the_rate_prompt_and_leaves_the_win_popup_open()
    {
        using var run = new GameRun(GameRun.Progress(5), level: 5);
        run.Driver.Wait(1.1);
        run.Tap("@objWin");
        run.FinishOutcome();
        // Winning level 5 puts the rate prompt on top of the win popup, where level 3 in the test
        // above ends on the popup alone. The host names the topmost of the two, so closing the
        // prompt uncovers "winpopup".
        Assert.Equal("rate", run.Host.Screen);
        run.Driver.Wait(0.5);   // the prompt can be closed a second after it opened

        run.Driver.PressKey(Key.Escape);
        Assert.Equal("winpopup", run.Host.Screen);
    }

    [Fact]
    public void Escape_during_a_win_does_not_leave_the_level()
    {
        using var run = new GameRun(GameRun.Progress(3));
        run.PlayFromMenu();
        run.Tap("@objWin");
        run.Driver.PressKey(Key.Escape);
        // One second is enough for Escape to reach the grid from a level in play, and well short
        // of the win's 4 s. Still being in Winning on level 3 therefore means the key was ignored,
        // not that it was slow.
        run.Driver.Wait(1);
        Assert.Equal("Winning", run.Host.GameState);
        Assert.Equal(3, run.Host.Level);
    }

    [Fact]
    public void The_play_button_opens_the_highest_unlocked_level_even_when_the_current_one_is_lower()
    {
        using var run = new GameRun(GameRun.Progress(biggest: 4, current: 2));
        // The stored current level is what the game starts with, so 2 is seen here first; the play
        // button then goes by the highest unlocked level, and the HUD's title has to follow to 4.
        Assert.Equal(2, run.Game.currentLevelID);
        run.PlayFromMenu();
        Assert.Equal(4, run.Host.Level);
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal("LEVEL 4", run.UI.gamePlay!.levelName!.text);
    }

    [Fact]
    public void A_level_number_past_the_last_is_logged_once_and_leaves_the_player_on_the_grid()
    {
        // The store's levels read back within 1..130, so only a caller can still ask for one past the last.
        using var run = new GameRun(GameRun.Progress(4));
        run.Game.LoadLevel(131);
        // The extra frames give a repeated load attempt the chance to log again; the count of
        // exactly one below would catch it.
        run.Driver.Step(2);
        Assert.Equal(1, run.LogLines.Count(l => l == "There is no level 131 (Levels/Level_131); showing the level grid instead"));
        Assert.Equal("grid", run.Host.Screen);
        Assert.Equal("Menu", run.Host.GameState);
        Assert.Null(run.Host.Level);
    }

    [Theory]
    [InlineData(6, "Levels/Level_6 has no level script on its root; showing the level grid instead")]  // fixture Level_6 is a bare object
    public void A_level_that_cannot_be_loaded_is_logged_once_and_leaves_the_player_on_the_grid(int level, string line)
    {
        // Storing the broken level as the highest unlocked makes the play button open it, so the
        // failure is reached the way a player would reach it.
        using var run = new GameRun(GameRun.Progress(level));
        run.PlayFromMenu();
        Assert.Equal(1, run.LogLines.Count(l => l == line));
        Assert.Equal("grid", run.Host.Screen);
        Assert.Equal("Menu", run.Host.GameState);
        Assert.Null(run.Host.Level);
    }

    [Fact]
    public void A_second_press_of_the_settings_button_within_its_animation_is_ignored()
    {
        using var run = new GameRun(GameRun.Progress(1));
        var sound = run.Find("MainMenu/SettingsGroup/SoundButton").Transform;
        run.Tap("MainMenu/SettingsGroup/SettingsButton");
        Assert.True(run.UI.settingGroupShowing);
        run.Tap("MainMenu/SettingsGroup/SettingsButton");   // 2 frames later: still animating
        // Had the second press counted, it would have toggled the group back and this would be
        // false. After 0.6 s the animation is over with the button at full scale, and the next
        // press is accepted and shrinks it to 0.
        Assert.True(run.UI.settingGroupShowing);
        run.Driver.Wait(0.6);
        Assert.Equal(1f, sound.LocalScale.X, 3);

        run.Tap("MainMenu/SettingsGroup/SettingsButton");
        Assert.False(run.UI.settingGroupShowing);
        run.Driver.Wait(0.6);
        Assert.Equal(0f, sound.LocalScale.X, 3);
    }

    [Fact]
    public void The_sound_button_switches_the_sound_stores_it_and_shows_the_matching_icon()
    {
        using var run = new GameRun(GameRun.Progress(1));
        var icon = run.Find("MainMenu/SettingsGroup/SoundButton/Icon").GetComponent<Image>()!;
        // The sound button sits at scale 0 while the group is closed, so the group is opened and
        // its animation left to finish before the button is tapped.
        run.Tap("MainMenu/SettingsGroup/SettingsButton");
        run.Driver.Wait(0.6);

        run.Tap("MainMenu/SettingsGroup/SoundButton");
        Assert.False(SoundManager.instance!.soundEnable);
        // The default of -1 tells a stored 0 from a key that was never written, so this proves the
        // switch was saved and not just applied in memory.
        Assert.Equal(0, run.Store.GetInt(SectionSettings.SoundKey, -1));
        Assert.Equal("speaker_off", icon.sprite!.Name);

        run.Tap("MainMenu/SettingsGroup/SoundButton");
        Assert.True(SoundManager.instance.soundEnable);
        Assert.Equal(1, run.Store.GetInt(SectionSettings.SoundKey, -1));
        Assert.Equal("speaker_on", icon.sprite!.Name);
    }
}
