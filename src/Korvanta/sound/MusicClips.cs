/*
 * Defines the instruments as shared Tone values and the songs as note text played on them.
 * GameClips reads Songs while it builds its recipes, files each song under its name and renders it
 * at the music peak only when that clip is made. An instrument serves several songs in most cases,
 * so changing its envelope or gain is heard in each of them; a track's own Gain or Legato adjusts
 * one use alone.
 */
namespace Korvanta;

/// <summary>
/// The music: two gentle loops for each of the main menu, the level grid and play, each in its own
/// key and tempo. Every loop lets its last notes die away before the end, so it joins itself softly.
/// </summary>
internal static class MusicClips
{
    /// <summary>
    /// Falls from full level to 0.2 along a squared curve while held: halfway through the decay, at
    /// 0.454 s, it is at 0.2 + 0.8 * 0.25 = 0.4.
    /// </summary>
    static readonly Tone Keys = new() { Env = new(0.004, 0.9, 0.2, 0.3), Overtones = [new(2, 0.35f, 0.35), new(3, 0.12f, 0.2)], Gain = 0.45f };
    /// <summary>
    /// The slow attack reaches only half level after 0.175 s, so this suits long chords rather than
    /// quick notes. Its gain is low because its tracks sound three notes at once. The 0.5 s release
    /// is the longest here and just fits the one-beat rest that closes music_menu_1 at 120 beats a
    /// minute.
    /// </summary>
    static readonly Tone Pad = new() { Wave = Waveform.Saw, DetuneCents = 9, Filter = FilterKind.LowPass, Cutoff = 900, Env = new(0.35, 0.6, 0.7, 0.5), Gain = 0.12f };
    /// <summary>
    /// Plays in all six songs. It holds at 0.55 while the key is down and stops within 0.08 s,
    /// which keeps successive low notes from blurring together.
    /// </summary>
    static readonly Tone Bass = new() { Wave = Waveform.Triangle, Filter = FilterKind.LowPass, Cutoff = 700, Env = new(0.006, 0.35, 0.55, 0.08), Gain = 0.5f };
    /// <summary>
    /// Unpitched noise, so its tracks write x in place of a note name. The fixed seed makes the
    /// noise repeatable.
    /// </summary>
    static readonly Tone Shaker = new() { Wave = Waveform.Noise, Seed = 5, Filter = FilterKind.HighPass, Cutoff = 7000, Env = Envelope.Pluck(0.045), Gain = 0.07f };
    /// <summary>
    /// Carries its own pitch, a drop from 120 to 48 Hz, because its tracks write x and name no
    /// note.
    /// </summary>
    static readonly Tone Kick = new() { Freq = 120, FreqEnd = 48, Glide = 0.09, Env = Envelope.Pluck(0.16), Gain = 0.3f };
    /// <summary>
    /// Sustain is 0, so a note is silent after 0.452 s however long it is written; a longer value
    /// only delays the next note.
    /// </summary>
    static readonly Tone Marimba = new() { Env = new(0.002, 0.45, 0, 0.06), Overtones = [new(3.93, 0.25f, 0.04), new(2, 0.1f, 0.1)], Gain = 0.5f };
    /// <summary>
    /// Also dies away by itself, after 0.302 s. The half-beat arpeggios at 112 beats a minute step
    /// every 0.268 s, so notes nearly touch without piling up.
    /// </summary>
    static readonly Tone Pluck = new() { Wave = Waveform.Triangle, Filter = FilterKind.LowPass, Cutoff = 3000, Env = new(0.002, 0.3, 0, 0.08), Overtones = [new(2, 0.2f, 0.1)], Gain = 0.28f };
    /// <summary>
    /// Holds at 0.8, so written lengths are heard in full, unlike the struck and plucked tones.
    /// </summary>
    static readonly Tone Flute = new() { Env = new(0.06, 0.2, 0.8, 0.15), VibratoHz = 5, VibratoSemitones = 0.12, VibratoDelay = 0.25, Overtones = [new(2, 0.12f, 10)], Gain = 0.4f };
    /// <summary>
    /// Rings for about 1.1 s if held. The two-beat notes of music_grid_2 last 1.2 s at 100 beats a
    /// minute, so they fade out completely, while one-beat notes are cut short by the 0.1 s
    /// release.
    /// </summary>
    static readonly Tone MusicBox = new()
    {
        Env = new(0.002, 1.1, 0, 0.1), Overtones = [new(2.0, 0.4f, 0.5), new(3.01, 0.18f, 0.3), new(4.17, 0.1f, 0.15)], Gain = 0.4f,
    };

    /// <summary>
    /// Must stay below the tones: static fields are initialised in textual order, and a song built
    /// earlier would receive tones not yet set. The numbers after each name are tempo, beats in a
    /// bar and bars. Bars are split by | and their lengths must add up to the beats: 1 + 1 + 3/2 +
    /// 1/2 = 4 in the first one. Drum lines write a single bar. Names must be unique among all
    /// clips, since GameClips adds them to one dictionary and a duplicate throws.
    /// </summary>
    public static readonly Song[] Songs =
    [
        // Main menu: C major, an easy sing-along tune over I-vi-IV-V.
        new Song("music_menu_1", 120, 4, 8,
            new SongTrack(Keys, "E5:1 G5:1 C6:3/2 B5:1/2 | A5:3/2 G5:1/2 E5:2 | F5:1 A5:1 C6:1 A5:1 | G5:3 r:1 | E5:1 G5:1 C6:3/2 D6:1/2 | E6:3/2 D6:1/2 C6:1 A5:1 | F5:1 A5:1 G5:1 B5:1 | C6:2 r:2"),
            new SongTrack(Pad, "C4+E4+G4:4 | A3+C4+E4:4 | F3+A3+C4:4 | G3+B3+D4:4 | C4+E4+G4:4 | A3+C4+E4:4 | F3+A3+C4:2 G3+B3+D4:2 | C4+E4+G4:3 r:1"),
            new SongTrack(Bass, "C3:2 G2:2 | A2:2 E2:2 | F2:2 C3:2 | G2:2 D3:2 | C3:2 G2:2 | A2:2 E3:2 | F2:2 G2:2 | C3:3 r:1"),
            new SongTrack(Shaker, "r:1/2 x:1/2 r:1/2 x:1/2 r:1/2 x:1/2 r:1/2 x:1/2")),

        // Main menu: F major waltz with an oom-pah-pah accompaniment.
        new Song("music_menu_2", 108, 3, 8,
            new SongTrack(Marimba, "A5:2 C6:1 | Bb5:2 G5:1 | A5:1 F5:1 G5:1 | E5:3 | F5:2 A5:1 | G5:2 Bb5:1 | A5:1 G5:1 E5:1 | F5:2 r:1"),
            new SongTrack(Pluck, "r:1 A3+C4+F4:1 A3+C4+F4:1 | r:1 Bb3+D4+G4:1 Bb3+D4+G4:1 | r:1 A3+C4+F4:1 A3+C4+F4:1 | r:1 G3+C4+E4:1 G3+C4+E4:1 | r:1 A3+C4+F4:1 A3+C4+F4:1 | r:1 Bb3+D4+G4:1 Bb3+D4+G4:1 | r:1 G3+Bb3+E4:1 G3+Bb3+E4:1 | r:1 A3+C4+F4:1 r:1", Legato: 0.6),
            new SongTrack(Bass, "F2:1 r:2 | G2:1 r:2 | F2:1 r:2 | C2:1 r:2 | F2:1 r:2 | G2:1 r:2 | C2:1 r:2 | F2:1 r:2"),
            new SongTrack(Pad, "F3+A3+C4:3 | G3+Bb3+D4:3 | F3+A3+C4:3 | E3+G3+C4:3 | F3+A3+C4:3 | G3+Bb3+D4:3 | E3+G3+Bb3:3 | F3+A3+C4:2 r:1", Gain: 0.7f)),

        // Level grid: G major, bouncy plucked arpeggios and a light flute, ending on D to lead back in.
        new Song("music_grid_1", 112, 4, 6,
            new SongTrack(Pluck, "G4:1/2 B4:1/2 D5:1/2 B4:1/2 G4:1/2 B4:1/2 D5:1/2 B4:1/2 | E4:1/2 G4:1/2 B4:1/2 G4:1/2 E4:1/2 G4:1/2 B4:1/2 G4:1/2 | C4:1/2 E4:1/2 G4:1/2 E4:1/2 C4:1/2 E4:1/2 G4:1/2 E4:1/2 | D4:1/2 F#4:1/2 A4:1/2 F#4:1/2 D4:1/2 F#4:1/2 A4:1/2 F#4:1/2 | A3:1/2 C4:1/2 E4:1/2 C4:1/2 A3:1/2 C4:1/2 E4:1/2 C4:1/2 | D4:1/2 F#4:1/2 A4:1/2 F#4:1/2 D4:1/2 F#4:1/2 A4:1/2 r:1/2"),
            new SongTrack(Flute, "D5:3/2 B4:1/2 D5:1 G5:1 | E5:3 r:1 | E5:3/2 C5:1/2 E5:1 G5:1 | F#5:3 r:1 | E5:1 A5:1 G5:1 E5:1 | F#5:2 D5:1 r:1"),
            new SongTrack(Bass, "G2:2 D2:2 | E2:2 B1:2 | C2:2 G2:2 | D2:2 A2:2 | A1:2 E2:2 | D2:2 r:2"),
            new SongTrack(Kick, "x:1 r:1 x:1 r:1"),
            new SongTrack(Shaker, "r:1/2 x:1/2 r:1/2 x:1/2 r:1/2 x:1/2 r:1/2 x:1/2")),

        // Level grid: D major music box over soft strings.
        new Song("music_grid_2", 100, 4, 6,
            new SongTrack(MusicBox, "F#5:1 A5:1 D6:2 | B5:1 A5:1 F#5:2 | G5:1 B5:1 D6:1 B5:1 | A5:3 r:1 | G5:1 F#5:1 E5:1 G5:1 | E5:1 C#5:1 A4:1 r:1"),
            new SongTrack(Pad, "D4+F#4+A4:4 | B3+D4+F#4:4 | G3+B3+D4:4 | A3+C#4+E4:4 | G3+B3+D4:4 | A3+C#4+E4:3 r:1"),
            new SongTrack(Bass, "D3:2 A2:2 | B2:2 F#2:2 | G2:2 D3:2 | A2:2 E2:2 | G2:2 D3:2 | A2:3 r:1")),

        // Play: E-flat major, calm keys with a lazy syncopation; quiet enough to think over.
        new Song("music_play_1", 92, 4, 4,
            new SongTrack(Marimba, "G5:3/2 F5:1/2 Eb5:1 Bb4:1 | C5:3/2 D5:1/2 Eb5:2 | C5:1 Eb5:1 Ab5:1 G5:1 | F5:2 D5:1 r:1", Gain: 0.8f),
            new SongTrack(Keys, "Eb4+G4+Bb4:3/2 Eb4+G4+Bb4:5/2 | C4+Eb4+G4:3/2 C4+Eb4+G4:5/2 | Ab3+C4+Eb4:3/2 Ab3+C4+Eb4:5/2 | Bb3+D4+F4:3/2 Bb3+D4+F4:3/2 r:1", Gain: 0.6f),
            new SongTrack(Bass, "Eb2:2 Bb2:2 | C2:2 G2:2 | Ab2:2 Eb2:2 | Bb2:2 F2:1 r:1"),
            new SongTrack(Kick, "x:1 r:1 x:1 r:1", Gain: 0.8f),
            new SongTrack(Shaker, "r:1/2 x:1/2 r:1/2 x:1/2 r:1/2 x:1/2 r:1/2 x:1/2")),

        // Play: A major, rolling plucked arpeggios under a flute line.
        new Song("music_play_2", 96, 4, 6,
            new SongTrack(Pluck, "A3:1/2 E4:1/2 A4:1/2 C#5:1/2 A4:1/2 E4:1/2 A3:1/2 E4:1/2 | F#3:1/2 C#4:1/2 F#4:1/2 A4:1/2 F#4:1/2 C#4:1/2 F#3:1/2 C#4:1/2 | D3:1/2 A3:1/2 D4:1/2 F#4:1/2 D4:1/2 A3:1/2 D3:1/2 A3:1/2 | E3:1/2 B3:1/2 E4:1/2 G#4:1/2 E4:1/2 B3:1/2 E3:1/2 B3:1/2 | D3:1/2 A3:1/2 D4:1/2 F#4:1/2 D4:1/2 A3:1/2 D3:1/2 A3:1/2 | E3:1/2 B3:1/2 E4:1/2 G#4:1/2 E4:1/2 B3:1/2 E3:1/2 r:1/2"),
            new SongTrack(Flute, "E5:2 C#5:1 E5:1 | F#5:3 r:1 | F#5:3/2 E5:1/2 D5:1 F#5:1 | E5:3 r:1 | D5:1 F#5:1 A5:1 F#5:1 | G#5:2 B5:1 r:1", Gain: 0.8f),
            new SongTrack(Bass, "A2:2 E2:2 | F#2:2 C#2:2 | D2:2 A2:2 | E2:2 B2:2 | D2:2 A2:2 | E2:3 r:1")),
    ];
}
