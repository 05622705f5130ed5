/*
 * Sends requests to a SoundManager loaded from SoundManager.json and checks the audio events, the
 * source volumes and the mixer's master volume that follow. Create loads the fixture, the test
 * makes a request and moves the world's time on, and Started picks the matching events out of
 * w.Audio.Events. Fade times are measured from t0, the moment MenuMusicPlaying returns with music
 * already running. The sound switch shows in the soundEnable field, the stored key and the master
 * volume, and the later tests check how these follow one another.
 */
using Korvanta.Engine.Audio;
using Korvanta.Engine.Storage;

namespace Korvanta.Tests;

[Collection("game")]
public sealed class SoundManagerTests : IDisposable
{
    readonly GameTestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Steps once so the manager has started up before it is used. Whatever it reads at startup,
    /// such as the stored sound key or muteThisRun, must be set before this call.
    /// </summary>
    SoundManager Create()
    {
        var sound = w.LoadFixture("SoundManager.json").GetComponent<SoundManager>()!;
        w.Step();
        return sound;
    }

    /// <summary>
    /// The "or" joins the two kinds inside the pattern, so the source and time conditions apply to
    /// both. The small tolerance keeps an event that falls exactly on since from being lost to
    /// rounding.
    /// </summary>
    IEnumerable<AudioEvent> Started(string source, double since = 0) =>
        w.Audio.Events.Where(e => e.Source == source && e.Kind is AudioEventKind.Play or AudioEventKind.OneShot && e.Time >= since - 1e-9);

    static string[] Names(List<AudioClip> list) => list.Select(c => c.Name).ToArray();

    /// <summary>Music playing for a moment, then the time of the next request.</summary>
    double MenuMusicPlaying(SoundManager sound)
    {
        sound.PlayBackgroundSound(sound.listMusicMainMenu);
        // The steps put the first Play event before the returned time, so Started with since: t0
        // sees only what later requests start.
        w.Step(10);
        return w.Now;
    }

    [Fact]
    public void The_first_music_request_starts_at_once_at_full_volume()
    {
        var sound = Create();
        double t0 = w.Now;
        sound.PlayBackgroundSound(sound.listMusicMainMenu);

        var play = Assert.Single(Started("Music"));
        // No step lies between the request and this check: with nothing playing, the clip starts
        // inside the call itself, without a fade.
        Assert.Equal(t0, play.Time);
        Assert.Contains(play.Clip, Names(sound.listMusicMainMenu));
        Assert.Equal(1f, sound.backgroundSound.volume);
        Assert.True(sound.backgroundSound.IsPlaying);
    }

    [Fact]
    public void A_request_while_music_plays_fades_out_for_a_second_changes_the_clip_and_fades_back_in()
    {
        var sound = Create();
        double t0 = MenuMusicPlaying(sound);
        sound.PlayBackgroundSound(sound.listMusicGamePlay);

        // The volume falls evenly from 1 to 0 over the first second, the clip changes at silence,
        // and the volume climbs back over the next second. Halfway through either fade it is near
        // 0.5, with 0.02 allowed for the size of a frame.
        w.StepTo(t0 + 0.5);
        Assert.Equal(0.5f, sound.backgroundSound.volume, 0.02f);
        Assert.Empty(Started("Music", since: t0));
        w.StepTo(t0 + 1.0);
        Assert.Equal(0f, sound.backgroundSound.volume);
        var change = Assert.Single(Started("Music", since: t0));
        Assert.Equal(t0 + 1.0, change.Time, 1e-6);
        Assert.Contains(change.Clip, Names(sound.listMusicGamePlay));
        w.StepTo(t0 + 1.5);
        Assert.Equal(0.5f, sound.backgroundSound.volume, 0.02f);
        w.StepTo(t0 + 2.0);
        Assert.Equal(1f, sound.backgroundSound.volume);
    }

    [Fact]
    public void Of_two_quick_requests_the_second_wins()
    {
        var sound = Create();
        double t0 = MenuMusicPlaying(sound);
        sound.PlayBackgroundSound(sound.listMusicSelectLevel);
        w.StepTo(t0 + 0.3);
        sound.PlayBackgroundSound(sound.listMusicGamePlay);
        w.StepTo(t0 + 4);

        // The second request, at 0.3, starts a fresh one-second wait, so the change comes at 1.3.
        // A single start shows that the select-level music never began.
        var change = Assert.Single(Started("Music", since: t0));
        Assert.Contains(change.Clip, Names(sound.listMusicGamePlay));
        Assert.Equal(t0 + 1.3, change.Time, 1e-6);
        Assert.Equal(1f, sound.backgroundSound.volume);
    }

    [Fact]
    public void After_a_stop_the_next_request_starts_at_once()
    {
        var sound = Create();
        double t0 = MenuMusicPlaying(sound);
        sound.StopBackgroundSound();
        // The stop needs this time before the source is idle and its clip cleared. Only then does
        // the next request take the immediate path, with full volume and no fade.
        w.StepTo(t0 + 1.0);
        Assert.False(sound.backgroundSound.IsPlaying);
        Assert.Null(sound.backgroundSound.clip);
        w.StepTo(t0 + 2.5);

        sound.PlayBackgroundSound(sound.listMusicMainMenu);
        var play = Assert.Single(Started("Music", since: t0));
        Assert.Equal(w.Now, play.Time);
        Assert.Equal(1f, sound.backgroundSound.volume);
    }

    /// <summary>
    /// The rows trace the duck: down to 0 during the first second, silent until 3, back at 1 by 4.
    /// The music source keeps playing throughout, so the track goes on instead of restarting.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0.5f)]
    [InlineData(1.0, 0f)]
    [InlineData(2.0, 0f)]
    [InlineData(2.99, 0f)]
    [InlineData(3.5, 0.5f)]
    [InlineData(4.0, 1f)]
    public void The_win_dialog_ducks_the_music_for_three_seconds(double after, float volume)
    {
        var sound = Create();
        double t0 = MenuMusicPlaying(sound);
        sound.PlayWin();

        Assert.Contains(Assert.Single(Started("Effects", since: t0)).Clip, Names(sound.listDialogWin));
        w.StepTo(t0 + after);
        Assert.Equal(volume, sound.backgroundSound.volume, 0.02f);
        Assert.True(sound.backgroundSound.IsPlaying);
    }

    /// <summary>
    /// Attributes accept only constants, so the theories pass a name and look the call up here. A
    /// name in InlineData without an entry throws at the lookup.
    /// </summary>
    public static readonly Dictionary<string, Action<SoundManager>> Requests = new()
    {
        ["effect"] = s => s.PlayAudioClip(s.mainButton),
        ["random effect"] = s => s.PlayRandomAudioClip(s.failSound),
        ["correct"] = s => s.PlaySoundTrue(),
        ["fail"] = s => s.PlaySoundFail(),
        ["win"] = s => s.PlayWin(),
        ["lose"] = s => s.PlayLose(),
        ["music"] = s => s.PlayBackgroundSound(s.listMusicGamePlay),
        ["menu music"] = s => s.UpdateSoundBG(),
        ["page turn"] = s => s.PlayNextPageLevel(),
    };

    [Theory]
    [InlineData("effect")]
    [InlineData("random effect")]
    [InlineData("correct")]
    [InlineData("fail")]
    [InlineData("win")]
    [InlineData("lose")]
    [InlineData("music")]
    [InlineData("menu music")]
    [InlineData("page turn")]
    public void With_sound_off_nothing_plays(string request)
    {
        // Stored before Create, because the manager takes its switch from the store when it
        // starts.
        w.Store.SetInt(SectionSettings.SoundKey, 0);
        var sound = Create();
        Requests[request](sound);
        w.Step(5);
        Assert.DoesNotContain(w.Audio.Events, e => e.Kind is AudioEventKind.Play or AudioEventKind.OneShot);
        Assert.Equal(0f, w.World.Audio.MasterVolume);
    }

    [Theory]
    [InlineData("effect", false)]
    [InlineData("correct", false)]
    [InlineData("win", false)]
    [InlineData("music", false)]
    [InlineData("page turn", true)]
    public void Without_sound_in_the_scene_only_the_page_turn_plays(string request, bool plays)
    {
        var sound = Create();
        // Unlike the stored switch, this flag does not hold back the page turn, which is the one
        // row that expects a sound.
        sound.hasSound = false;
        Requests[request](sound);
        w.Step(5);
        Assert.Equal(plays, w.Audio.Events.Any(e => e.Kind is AudioEventKind.Play or AudioEventKind.OneShot));
    }

    [Fact]
    public void The_page_turn_does_not_start_again_while_it_plays()
    {
        var sound = Create();
        sound.PlayNextPageLevel();
        w.Step(2);
        sound.PlayNextPageLevel();
        Assert.Single(Started("PageTurn"));
        // Waits out the clip's length plus a small margin, so the source has stopped and the third
        // call counts as a new start.
        w.World.StepSeconds(sound.nextPageLevelAudioSource.clip!.Length + 0.1);
        sound.PlayNextPageLevel();
        Assert.Equal(2, Started("PageTurn").Count());
    }

    [Fact]
    public void Effects_play_over_each_other_at_the_effects_volume()
    {
        var sound = Create();
        sound.volSound = 0.6f;
        sound.PlayAudioClip(sound.mainButton);
        sound.PlayAudioClip(sound.hintButton);

        Assert.Equal(["button", "hint"], Started("Effects").Select(e => e.Clip));
        Assert.All(Started("Effects"), e => Assert.Equal(0.6f, e.Volume));
        // Two live voices on one source show that the second effect did not cut off the first;
        // currentPlayAudioClip keeps only the latest clip.
        Assert.Equal(2, w.World.Audio.Voices.Count(v => v.Source == sound.audioSource));
        Assert.Same(sound.hintButton, sound.currentPlayAudioClip);
    }

    /// <summary>
    /// A missing key counts as on, a stored 0 as off, and a muted run is off whatever is stored.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(null, true, false)]
    [InlineData(1, true, false)]
    public void The_switch_starts_from_the_store_and_a_muted_run_leaves_the_store_alone(int? stored, bool mutedRun, bool on)
    {
        if (stored is { } value) w.Store.SetInt(SectionSettings.SoundKey, value);
        // Brings the file up to date before the manager exists, so a later difference on disk can
        // only come from the run.
        w.Store.Save();
        SoundManager.muteThisRun = mutedRun;

        var sound = Create();
        w.Step(3);

        Assert.Equal(on, sound.soundEnable);
        Assert.Equal(on ? 1f : 0f, w.World.Audio.MasterVolume);
        // Reads the file afresh instead of asking w.Store, so the check covers what was saved.
        // With nothing stored, the key must still be absent: the default is not written back.
        var onDisk = new KeyValueStore(w.Store.FilePath);
        Assert.Equal(stored is not null, onDisk.HasKey(SectionSettings.SoundKey));
        if (stored is { } kept) Assert.Equal(kept, onDisk.GetInt(SectionSettings.SoundKey));
    }

    [Fact]
    public void The_mixer_follows_the_switch_however_it_is_flipped()
    {
        var sound = Create();
        sound.PlayBackgroundSound(sound.listMusicMainMenu);
        sound.soundEnable = false;              // the menu's sound button flips the field
        // A change to the field reaches the mixer with the next step, not at the moment of the
        // assignment.
        w.Step();
        Assert.Equal(0f, w.World.Audio.MasterVolume);

        sound.SoundEnable = true;
        w.Step();
        Assert.Equal(1f, w.World.Audio.MasterVolume);
        Assert.Equal(1, w.Store.GetInt(SectionSettings.SoundKey));
        sound.SoundEnable = false;
        // No step comes before this check: setting the property writes the store at once.
        Assert.Equal(0, w.Store.GetInt(SectionSettings.SoundKey));
    }

    [Fact]
    public void Ads_opening_and_closing_leave_the_sound_as_it_is()
    {
        var sound = Create();
        double t0 = MenuMusicPlaying(sound);
        sound.MuteSoundWhenAdsOpen();
        w.Step(90);
        sound.PlaySoundWhenAdsClose();
        w.Step();

        Assert.True(sound.backgroundSound.IsPlaying);
        Assert.Equal(1f, sound.backgroundSound.volume);
        Assert.Equal(1f, w.World.Audio.MasterVolume);
        // The ads calls may neither stop nor restart anything: no audio event of any kind follows
        // t0, even across 90 steps.
        Assert.DoesNotContain(w.Audio.Events, e => e.Time > t0);
    }

    [Fact]
    public void A_second_manager_removes_itself()
    {
        var first = Create();
        var second = w.LoadFixture("SoundManager.json");
        w.Step();

        // The instance must remain the first manager, with only the newcomer's object destroyed.
        Assert.Same(first, SoundManager.instance);
        Assert.True(second.IsDestroyed);
    }
}
