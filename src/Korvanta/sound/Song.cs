using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>A music loop: a tempo, a number of bars and the parts that play over them.</summary>
public sealed record Song(string Name, double Bpm, int BeatsPerBar, int Bars, params SongTrack[] Tracks)
{
    public double BeatSeconds => 60.0 / Bpm;
    public int Beats => Bars * BeatsPerBar;
    public double LengthSeconds => Beats * BeatSeconds;

    /// <summary>Plays every part into a loop of exactly the song's length; notes that ring past the end wrap to the start.</summary>
    public AudioClip Render(float peak)
    {
        var synth = Synth.Loop(LengthSeconds);
        foreach (var track in Tracks)
        {
            var (events, total) = track.Parse(BeatsPerBar);
            double repeats = Beats / total;
            if (total <= 0 || Math.Abs(repeats - Math.Round(repeats)) > 1e-6)
                throw new FormatException($"{Name}: a part of {total} beats does not fill {Beats} beats a whole number of times");
            for (int r = 0; r < (int)Math.Round(repeats); r++)
                foreach (var e in events)
                {
                    double at = (r * total + e.Beat) * BeatSeconds;
                    double gate = e.Beats * BeatSeconds * track.Legato;
                    foreach (var pitch in e.Pitches)
                        synth.Add(at, gate, track.Voice.At(pitch) with { Gain = track.Voice.Gain * track.Gain });
                }
        }
        return synth.ToClip(Name, peak);
    }
}
