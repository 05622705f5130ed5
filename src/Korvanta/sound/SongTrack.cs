using System.Globalization;

namespace Korvanta;

/// <summary>
/// One part of a song: an instrument and its notes, written as "pitch:beats" with bar lines, e.g.
/// "E5:1 G5:1 C6:2 | C4+E4+G4:4 | r:4". "+" joins a chord, "r" is a rest, "x" plays the instrument's
/// own pitch (drums), and beats may be fractions ("1/3"). A part shorter than the song repeats.
/// </summary>
public sealed record SongTrack(Tone Voice, string Notes, double Legato = 0.92, float Gain = 1f)
{
    public readonly record struct Event(double Beat, double Beats, double[] Pitches);

    /// <summary>The notes with their start beats; each bar must hold exactly <paramref name="beatsPerBar"/> beats.</summary>
    public (List<Event> Events, double TotalBeats) Parse(int beatsPerBar)
    {
        var events = new List<Event>();
        double beat = 0;
        int bar = 0;
        foreach (var barText in Notes.Split('|'))
        {
            var tokens = barText.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length == 0) continue;
            double barBeats = 0;
            foreach (var token in tokens)
            {
                int colon = token.LastIndexOf(':');
                if (colon <= 0) throw new FormatException($"'{token}' needs a length: pitch:beats");
                double beats = ParseBeats(token[(colon + 1)..]);
                var pitch = token[..colon];
                double[] pitches = pitch switch
                {
                    "r" => [],
                    "x" => [Voice.Freq],
                    _ => pitch.Split('+').Select(NoteNames.Frequency).ToArray(),
                };
                events.Add(new Event(beat, beats, pitches));
                beat += beats;
                barBeats += beats;
            }
            bar++;
            if (Math.Abs(barBeats - beatsPerBar) > 1e-6)
                throw new FormatException($"bar {bar} of \"{Notes}\" holds {barBeats} beats, not {beatsPerBar}");
        }
        return (events, beat);
    }

    static double ParseBeats(string text)
    {
        int slash = text.IndexOf('/');
        if (slash < 0) return double.Parse(text, CultureInfo.InvariantCulture);
        return double.Parse(text[..slash], CultureInfo.InvariantCulture) / double.Parse(text[(slash + 1)..], CultureInfo.InvariantCulture);
    }
}
