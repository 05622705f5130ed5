/*
 * Plays the whole game through GameRun and checks that buttons answer a click with the shared
 * button sound and a short pop in size. Open brings up the screen a button lives on, ButtonSounds
 * counts the sound in the audio event log, and one theory clicks sample buttons for real. A second
 * test walks the scene tree instead, so that a button added without the sound is found too. The
 * last test follows the music volume after the sound switch is pressed.
 */
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>Every button of the screens answers a click with its sound and a pop before its action; the sound switch fades the music out.</summary>
[Collection("game")]
public sealed class ButtonSoundTests
{
    // The buttons that play a sound of their own, and the sound switch, which makes none.
    static readonly string[] OwnSound = ["MainMenu/PlayButton", "MainMenu/SettingsGroup/SettingsButton", "MainMenu/SettingsGroup/SoundButton"];

    /// <summary>
    /// Counts over the whole run, including the clicks that Open made on the way, so a caller
    /// compares the number before and after its own click.
    /// </summary>
    static int ButtonSounds(GameRun run) =>
        run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == SoundManager.instance!.mainButton!.Name);

    /// <summary>A screen with the button on it: the HUD, the win popup, the grid, the rate prompt, the quit question.</summary>
    static GameRun Open(string screen)
    {
        switch (screen)
        {
            case "hud": return new GameRun(GameRun.Progress(3), level: 3);
            case "winpopup":
            {
                var run = new GameRun(GameRun.Progress(3), level: 3);
                run.Tap("@objWin");
                run.FinishOutcome();
                return run;
            }
            case "rate":
            {
                var run = new GameRun(GameRun.Progress(5), level: 5);
                run.Tap("@objWin");
                run.FinishOutcome();
                // The rate prompt is not up as soon as the outcome finishes; it is given a second
                // to appear.
                run.Driver.Wait(1);
                return run;
            }
            case "grid": return new GameRun(GameRun.Progress(130, 130));
            case "quit":
            {
                var run = new GameRun(GameRun.Progress(3));
                run.Driver.PressKey(Key.Escape);
                run.Driver.Wait(0.5);
                return run;
            }
            // Any other name lands on the main menu. A mistyped name does not slip through,
            // because the test compares it with the host's current screen.
            default: return new GameRun(GameRun.Progress(3));
        }
    }

    [Theory]
    [InlineData("hud", "HUD/BottomBar/GridButton")]
    [InlineData("hud", "HUD/BottomBar/HintButton")]
    [InlineData("hud", "HUD/BottomBar/SkipButton")]
    [InlineData("winpopup", "WinPopup/Container/Buttons/ReplayButton")]
    [InlineData("winpopup", "WinPopup/Container/Buttons/NextButton")]
    [InlineData("rate", "RatePopup/Card/NotNow")]
    [InlineData("grid", "LevelSelect/Container/Header/BackButton")]
    [InlineData("grid", "Cell 0 to 2/Cell1")]
    [InlineData("quit", "QuitPrompt/Card/StayButton")]
    [InlineData("menu", "MainMenu/LevelsButton")]
    public void A_click_plays_the_button_sound_once_and_pops_the_button(string screen, string button)
    {
        using var run = Open(screen);
        Assert.Equal(screen, run.Host.Screen);
        var obj = run.Find(button);
        // Read before the press, since the pop is measured against the button's own resting size,
        // which need not be 1.
        var rest = obj.Transform.LocalScale;
        int before = ButtonSounds(run);
        var driver = run.Driver;
        // Presses and releases by hand to control the frames. Two steps after the release the pop
        // is still under way; waiting longer could miss it or leave the screen.
        driver.World.ScriptedInput!.Pointer.SetFinger(0, true, run.World.Camera.WorldToScreen(Engine.Automation.AutomationDriver.CenterOf(obj)));
        driver.Step();
        driver.World.ScriptedInput.Pointer.SetFinger(0, false, run.World.Camera.WorldToScreen(Engine.Automation.AutomationDriver.CenterOf(obj)));
        driver.Step(2);
        Assert.True(obj.Transform.LocalScale.X > rest.X * 1.01f, $"{button} did not pop: scale {obj.Transform.LocalScale.X} from {rest.X}");
        Assert.Equal(before + 1, ButtonSounds(run));
    }

    [Fact]
    public void Every_button_of_the_game_scene_pops_with_the_button_sound_unless_it_has_a_sound_of_its_own()
    {
        using var run = Open("grid");     // the grid has its cells made by now
        var silent = new List<string>();
        // Walks every root and its children with a stack. Only objects with a Button are judged,
        // and the ads' buttons and those listed in OwnSound are left out.
        var stack = new Stack<Transform>(run.World.Roots.Select(r => r.Transform));
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            foreach (var child in t.Children) stack.Push(child);
            if (t.SceneObject.GetComponent<Button>() is null) continue;
            var path = t.Path;
            if (path.StartsWith("AdOverlay", StringComparison.Ordinal) || path.Contains("CrossAds", StringComparison.Ordinal)) continue;   // the ads' own
            if (OwnSound.Any(p => path.EndsWith(p, StringComparison.Ordinal))) continue;
            // Catches both faults with one pattern: a button without a BaseButton, and one whose
            // isSound is off.
            if (t.SceneObject.GetComponent<BaseButton>() is not { isSound: true }) silent.Add(path);
        }
        Assert.Empty(silent);
    }

    [Fact]
    public void The_sound_switch_fades_the_music_out_over_a_second_before_it_goes_quiet()
    {
        using var run = new GameRun(GameRun.Progress(3));
        var music = SoundManager.instance!.backgroundSound;
        run.Driver.Wait(1);
        Assert.True(music.IsPlaying);
        // The product of both volumes is what the player hears, so the check holds whichever of
        // the two the fade changes.
        float Heard() => run.World.Audio.MasterVolume * music.volume;

        run.UI.OnSoundButtonClick();
        run.Driver.Wait(0.5);
        // Halfway through a one-second fade about half the volume should be left; the range allows
        // for frame timing.
        Assert.InRange(Heard(), 0.4f, 0.6f);
        Assert.True(music.IsPlaying);
        // Comes to 1.1 seconds in all, just past the end of the fade, when the music must have
        // stopped.
        run.Driver.Wait(0.6);
        Assert.False(music.IsPlaying);
        Assert.Equal(0f, run.World.Audio.MasterVolume);
    }
}
