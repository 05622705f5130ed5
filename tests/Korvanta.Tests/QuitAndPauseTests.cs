/*
 * Plays whole game runs through ads, the quit question and a pause in the background, and reads
 * the outcome from the host's screen and level, the ad simulator and the world's QuitRequested
 * flag. Each test makes and disposes its own GameRun with stored progress 3, starting in level 3
 * or on the menu. The waits between inputs are part of the tests, because an ad's close button and
 * the popups need time before they respond.
 */
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// Esc on an ad, asking before quitting, and the game standing still while its window is in the
/// background (the platform tells the world so; here the test does it in the platform's place).
/// </summary>
[Collection("game")]
public sealed class QuitAndPauseTests
{
    static AdSimulator Ads(GameRun run) => run.World.Services.Get<AdSimulator>()!;

    /// <summary>
    /// Follows the order an interstitial needs: load, step until it is ready, show, then one more
    /// frame before Showing is checked.
    /// </summary>
    static void ShowInterstitial(GameRun run)
    {
        var ads = Ads(run);
        ads.LoadInterstitial();
        Assert.True(run.World.StepUntil(ads.IsInterstitialReady, 600));
        ads.ShowInterstitial();
        run.Driver.Step();
        Assert.Equal(AdKind.Interstitial, ads.Showing);
    }

    [Fact]
    public void Escape_closes_an_interstitial_once_its_close_button_is_there()
    {
        using var run = new GameRun(GameRun.Progress(3), level: 3);
        ShowInterstitial(run);
        run.Driver.PressKey(Key.Escape);
        Assert.Equal(AdKind.Interstitial, Ads(run).Showing);     // still counting down
        Assert.Equal("hud", run.Host.Screen);                    // and the key did not go on to the HUD

        // Long enough for the countdown to end, so the same key that was swallowed above now
        // closes the ad.
        run.Driver.Wait(3);
        run.Driver.PressKey(Key.Escape);
        Assert.Equal(AdKind.None, Ads(run).Showing);
        Assert.Equal("hud", run.Host.Screen);
        Assert.Equal(3, run.Host.Level);
    }

    [Fact]
    public void Escape_closes_a_rewarded_video_without_its_reward()
    {
        using var run = new GameRun(GameRun.Progress(3), level: 3);
        run.Tap("HUD/BottomBar/SkipButton");
        Assert.Equal(AdKind.RewardedVideo, Ads(run).Showing);
        run.Driver.Wait(1);
        run.Driver.PressKey(Key.Escape);
        Assert.Equal(AdKind.None, Ads(run).Showing);
        // Gives a wrongly granted reward time to act: a skip of level 3 would put level 4 on
        // screen.
        run.Driver.Wait(1);
        Assert.Equal(3, run.Host.Level);      // not skipped
        Assert.Equal("hud", run.Host.Screen);
    }

    [Fact]
    public void Escape_on_the_menu_asks_whether_to_quit_and_Escape_again_stays()
    {
        using var run = new GameRun(GameRun.Progress(3));
        Assert.Equal("menu", run.Host.Screen);
        run.Driver.PressKey(Key.Escape);
        Assert.Equal("quit", run.Host.Screen);
        // Lets the prompt settle before the next key; the flag must still be false, as asking
        // alone does not quit.
        run.Driver.Wait(0.5);
        Assert.False(run.World.QuitRequested);

        run.Driver.PressKey(Key.Escape);
        run.Driver.Wait(0.5);
        Assert.Equal("menu", run.Host.Screen);
        Assert.False(run.World.QuitRequested);
    }

    [Fact]
    public void Stay_closes_the_question_and_Quit_ends_the_game_with_the_progress_saved()
    {
        using var run = new GameRun(GameRun.Progress(3));
        run.Driver.PressKey(Key.Escape);
        run.Driver.Wait(0.5);
        run.Tap("QuitPrompt/Card/StayButton");
        run.Driver.Wait(0.5);
        Assert.Equal("menu", run.Host.Screen);

        // Asking a second time also shows that Stay left the menu able to open the question again.
        run.Driver.PressKey(Key.Escape);
        run.Driver.Wait(0.5);
        run.Tap("QuitPrompt/Card/QuitButton");
        Assert.True(run.World.QuitRequested);
        run.Driver.Step();
        // A new store opened on the same file reads what was written to disk, not the values the
        // running game holds in memory.
        Assert.Equal(3, new Engine.Storage.KeyValueStore(run.Store.FilePath).GetInt(SectionSettings.BiggestPlayLevelKey));
    }

    [Fact]
    public void The_settings_group_has_a_Quit_button_that_asks_first()
    {
        using var run = new GameRun(GameRun.Progress(3));
        run.Tap("MainMenu/SettingsGroup/SettingsButton");
        // The group has to open before its Quit button can be tapped.
        run.Driver.Wait(0.6);
        run.Tap("MainMenu/SettingsGroup/QuitButton");
        Assert.Equal("quit", run.Host.Screen);
        Assert.False(run.World.QuitRequested);
    }

    [Fact]
    public void In_the_background_the_level_time_the_music_and_the_ads_stand_still_and_go_on_after()
    {
        using var run = new GameRun(GameRun.Progress(3), level: 3);
        var music = SoundManager.instance!.backgroundSound;
        run.Tap("HUD/BottomBar/SkipButton");
        var video = run.RewardedVideo!;
        run.Driver.Wait(1);
        ApplicationPause.Notify(run.World, true);
        // Read after the pause has begun, so these are the values that must hold until it ends.
        double gameTime = run.World.Time.Now, musicAt = music.PlaybackTime;
        Assert.True(Ads(run).Paused);

        // The driver goes on stepping for ten seconds while the game's clock stays put, so a video
        // still counting would have completed.
        run.Driver.Wait(10);      // longer than the video
        Assert.Equal(gameTime, run.World.Time.Now, 6);
        Assert.Equal(musicAt, music.PlaybackTime, 6);
        Assert.False(video.Completed);

        ApplicationPause.Notify(run.World, false);
        Assert.False(Ads(run).Paused);
        // The video had played about one second before the pause, and these five finish it. The
        // checks below ask for more than four seconds of progress, which leaves a margin of one.
        run.Driver.Wait(5);
        Assert.True(video.Completed);
        Assert.True(run.World.Time.Now > gameTime + 4);
        Assert.True(music.PlaybackTime > musicAt + 4);
    }
}
