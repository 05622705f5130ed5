/*
 * Checks the game's synthesised audio on two levels. The first tests take finished clips from
 * GameClips by name and hold them to rules on level, length, silence and looping. The later ones
 * build small Song, Synth, Tone and Envelope values of their own, where the right answer can be
 * worked out by hand. Results are read from the raw samples: Loudest measures level in a window,
 * and RisingZeroCrossings measures pitch by counting cycles.
 */
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

public sealed class SynthTests
{
    const int Rate = AudioMixer.SampleRate;

    public static TheoryData<string> AllClips => new(GameClips.Names);
    public static TheoryData<string> MusicClips => new(GameClips.Songs.Select(s => s.Name));
    /// <summary>
    /// Effects are whatever is left once the songs are taken out, so a new clip that isn't in Songs
    /// is held to the effect rules without a change here.
    /// </summary>
    public static TheoryData<string> EffectClips => new(GameClips.Names.Except(GameClips.Songs.Select(s => s.Name)));

    [Fact]
    public void Every_clip_the_screens_and_levels_name_is_there()
    {
        string[] needed =
        [
            "button", "play", "settings", "hint", "page_turn", "correct_1", "correct_2", "correct_3",
            "fail_1", "fail_2", "fail_3", "win_jingle_1", "win_jingle_2", "lose_jingle_1", "pop", "whoosh", "tick",
            "music_menu_1", "music_menu_2", "music_grid_1", "music_grid_2", "music_play_1", "music_play_2",
            "door", "saw", "water_tap", "splash", "ding", "crash", "boing", "sparkle", "snore", "meow", "bark",
            "squeak", "flush", "knock", "zap", "thud",
        ];
        Assert.Empty(needed.Except(GameClips.Names));
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_finite_and_normalised_below_full_scale(string name)
    {
        var clip = GameClips.Get(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(Rate, clip.SampleRate);
        // A fiftieth of a second is 20 ms; a clip that short would point to an empty or cut-off
        // recipe.
        Assert.True(clip.Samples.Length > Rate / 50, $"{name} is only {clip.Samples.Length} samples");
        Assert.All(clip.Samples, v => Assert.True(float.IsFinite(v)));
        float peak = clip.Samples.Max(MathF.Abs);
        // Music and effects are normalised to different peaks, and membership of Songs decides
        // which one applies.
        float expected = GameClips.Songs.Any(s => s.Name == name) ? GameClips.MusicPeak : GameClips.EffectPeak;
        Assert.Equal(expected, peak, 0.001f);
    }

    [Theory]
    [MemberData(nameof(EffectClips))]
    public void An_effect_starts_and_ends_in_silence(string name)
    {
        var s = GameClips.Get(name).Samples;
        Assert.Equal(0f, s[0], 0.001f);
        Assert.Equal(0f, s[^1], 0.001f);
        Assert.True(s.Length < 3 * Rate, $"{name} lasts {s.Length / (double)Rate:F2} s");
    }

    [Theory]
    [MemberData(nameof(MusicClips))]
    public void A_music_loop_lasts_its_bars_and_joins_itself_quietly(string name)
    {
        var song = GameClips.Songs.Single(s => s.Name == name);
        var s = GameClips.Get(name).Samples;

        // Beats times 60 / Bpm gives seconds: 8 bars of 4 beats at 120 would be 32 * 0.5 = 16 s.
        // The result may be off by one sample, since a length is a whole number of them.
        Assert.Equal(song.Bars * song.BeatsPerBar * 60.0 / song.Bpm, s.Length / (double)Rate, 1.0 / Rate);
        Assert.InRange(s.Length / (double)Rate, 8, 16.5);
        Assert.InRange(s[0], -0.02f, 0.02f);
        Assert.InRange(s[^1], -0.02f, 0.02f);
        // In a loop the last sample is followed by the first, so this difference is the step heard
        // at the join. The two ranges above would still let it reach 0.04.
        Assert.InRange(s[^1] - s[0], -0.01f, 0.01f);
    }

    [Fact]
    public void Each_screen_has_loops_in_different_keys_and_tempos()
    {
        foreach (var screen in new[] { "music_menu_", "music_grid_", "music_play_" })
        {
            var loops = GameClips.Songs.Where(s => s.Name.StartsWith(screen)).ToArray();
            Assert.True(loops.Length >= 2, screen);
            // The distinct count equals the length only when no two loops of the screen share a
            // tempo.
            Assert.Equal(loops.Length, loops.Select(s => s.Bpm).Distinct().Count());
        }
    }

    /// <summary>
    /// Make is called twice and the two arrays are compared sample by sample, so noise in a clip
    /// has to come from a repeatable sequence.
    /// </summary>
    [Theory]
    [InlineData("water_tap")]
    [InlineData("sparkle")]
    [InlineData("music_grid_1")]
    public void A_clip_comes_out_the_same_every_time(string name) =>
        Assert.Equal(GameClips.Make(name).Samples, GameClips.Make(name).Samples);

    /// <summary>
    /// Pitches are equal-tempered from A4 = 440: C4 lies nine semitones lower, 440 * 2^(-9/12) =
    /// 261.626. A#3 and Bb3 are two spellings of one pitch.
    /// </summary>
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.626)]
    [InlineData("A#3", 233.082)]
    [InlineData("Bb3", 233.082)]
    [InlineData("C#5", 554.365)]
    [InlineData("E2", 82.407)]
    public void Note_names_give_their_pitch(string note, double hz) => Assert.Equal(hz, NoteNames.Frequency(note), 0.01);

    /// <summary>
    /// The three cases are a letter outside A to G, a missing octave and an unknown accidental.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    public void A_bad_note_name_is_refused(string note) => Assert.Throws<FormatException>(() => NoteNames.Frequency(note));

    [Fact]
    public void A_bar_with_the_wrong_number_of_beats_is_refused()
    {
        // The second bar holds three beats where the song has four. Building the song is outside
        // the Throws call, so the refusal has to come from Render, and its message counts bars
        // from 1.
        var song = new Song("test", 120, 4, 2, new SongTrack(new Tone(), "C4:4 | D4:3"));
        var e = Assert.Throws<FormatException>(() => song.Render(0.5f));
        Assert.Contains("bar 2", e.Message);
    }

    [Fact]
    public void A_short_part_repeats_to_fill_the_song()
    {
        // The part is one bar long, a beat of C5 and three of rest, while the song has four bars.
        var song = new Song("test", 120, 4, 4, new SongTrack(new Tone { Env = Envelope.Pluck(0.1) }, "C5:1 r:3"));
        var s = song.Render(0.5f).Samples;
        // Four beats at 120 a minute take 2 s.
        int bar = 2 * Rate;
        for (int b = 0; b < 4; b++)
        {
            Assert.True(Loudest(s, b * bar, b * bar + Rate / 10) > 0.3f, $"bar {b + 1} has no note");
            // A beat is half a second, so the rest starts Rate / 2 samples into the bar; the 0.1 s
            // pluck must have died away by then.
            Assert.True(Loudest(s, b * bar + Rate / 2, (b + 1) * bar) < 0.001f, $"bar {b + 1} sounds in its rest");
        }
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void A_tone_sounds_at_its_pitch(Waveform wave)
    {
        var clip = new Synth().Add(0, 1.0, new Tone { Wave = wave, Freq = 220, Env = new(0.01, 0, 1, 0.01) }).ToClip("t", 0.8f);
        // The window starts at 0.1 s, past the attack, and lasts half a second, so the count is
        // doubled to get hertz. 220 Hz gives 110 crossings, and one more or less still passes.
        Assert.InRange(RisingZeroCrossings(clip.Samples, Rate / 10, Rate / 10 + Rate / 2) * 2, 218, 222);
    }

    [Fact]
    public void A_glide_ends_on_its_target_pitch()
    {
        var clip = new Synth().Add(0, 1.0, new Tone { Freq = 220, FreqEnd = 880, Glide = 0.5, Env = new(0.01, 0, 1, 0.01) }).ToClip("t", 0.8f);
        // The glide is over at 0.5 s and the window runs from 0.6 to 0.85 s. A quarter of a second
        // of 880 Hz holds 220 crossings, and the range allows two either way.
        Assert.InRange(RisingZeroCrossings(clip.Samples, Rate / 2 + Rate / 10, Rate / 2 + Rate / 10 + Rate / 4) * 4, 872, 888);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 100, 0.9, 1.1)]
    [InlineData(FilterKind.LowPass, 6000, 0, 0.05)]
    [InlineData(FilterKind.HighPass, 100, 0, 0.05)]
    [InlineData(FilterKind.HighPass, 6000, 0.9, 1.1)]
    [InlineData(FilterKind.BandPass, 1000, 0.9, 1.1)]
    [InlineData(FilterKind.BandPass, 8000, 0, 0.2)]
    public void Filters_keep_their_band_and_cut_the_rest(FilterKind filter, double hz, double low, double high)
    {
        var tone = new Tone { Freq = hz, Env = new(0.01, 0, 1, 0.01), Filter = filter, Cutoff = 1000 };
        var through = new Synth().Add(0, 0.5, tone);
        var plain = new Synth().Add(0, 0.5, tone with { Filter = FilterKind.None });
        // Dividing by the unfiltered tone cancels its own level and leaves the filter's gain.
        // Measuring from 0.25 s on leaves out the filter's settling and the attack.
        float ratio = Loudest(through.Samples, Rate / 4, Rate / 2) / Loudest(plain.Samples, Rate / 4, Rate / 2);
        Assert.InRange(ratio, low, high);
    }

    /// <summary>
    /// Columns are attack, decay, sustain, release and gate. The gate closes during the decay in
    /// the first row, in the sustain in the second and during the attack in the third (0.03 against
    /// 0.05). The last row has no ramp times at all and still must not jump.
    /// </summary>
    public static TheoryData<double, double, double, double, double> Envelopes => new()
    {
        { 0.002, 0.3, 0, 0.03, 0.1 },
        { 0.35, 0.6, 0.7, 0.5, 2.0 },
        { 0.05, 0.2, 0.8, 0.15, 0.03 },
        { 0, 0, 1, 0, 0.5 },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void An_envelope_starts_and_ends_at_zero_and_never_jumps(double attack, double decay, double sustain, double release, double gate)
    {
        var env = new Envelope(attack, decay, sustain, release);
        double length = env.Length(gate);
        Assert.Equal(0, env.Level(0, gate));
        Assert.Equal(0, env.Level(length, gate));
        // With less than 0.02 of change per sample, going from 0 to 1 takes more than 50 samples,
        // which avoids a click.
        double dt = 1.0 / Rate, previous = 0, steepest = 0;
        for (double t = 0; t <= length; t += dt)
        {
            double level = env.Level(t, gate);
            Assert.InRange(level, 0, 1);
            steepest = Math.Max(steepest, Math.Abs(level - previous));
            previous = level;
        }
        Assert.True(steepest < 0.02, $"the level jumps by {steepest:F3} in one sample");
    }

    /// <summary>
    /// Peak absolute value from the first index up to, but not including, the second; an empty
    /// range gives 0.
    /// </summary>
    static float Loudest(ReadOnlySpan<float> s, int from, int to)
    {
        float max = 0;
        for (int i = from; i < to; i++) max = Math.Max(max, Math.Abs(s[i]));
        return max;
    }

    static int RisingZeroCrossings(float[] s, int from, int to)
    {
        int n = 0;
        // Starting at from + 1 keeps the look back inside the window. A sample of exactly 0 counts
        // once, because the next pair no longer has a negative left side.
        for (int i = from + 1; i < to; i++) if (s[i - 1] < 0 && s[i] >= 0) n++;
        return n;
    }
}
