/*
 * Turns a note name into hertz by way of its MIDI number, throwing FormatException when the letter
 * or octave cannot be read.
 */
using System.Globalization;

namespace Korvanta;

/// <summary>Pitches by name in scientific notation: "A4" is 440 Hz, "C#5" and "Bb3" take a sharp or flat.</summary>
public static class NoteNames
{
    public static double Frequency(string note)
    {
        if (!TryMidi(note, out int midi)) throw new FormatException($"'{note}' is not a note name like C4, F#5 or Bb3");
        return 440.0 * Math.Pow(2, (midi - 69) / 12.0);
    }

    static bool TryMidi(string note, out int midi)
    {
        midi = 0;
        if (note.Length < 2) return false;
        int semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        if (semitone < 0) return false;
        int i = 1;
        // Accidentals add up and may step outside the octave: Cb4 gives -1 here, then 5 * 12 - 1 =
        // 59, the same number as B3.
        for (; i < note.Length && note[i] is '#' or 'b'; i++) semitone += note[i] == '#' ? 1 : -1;
        if (!int.TryParse(note.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        midi = (octave + 1) * 12 + semitone;
        return true;
    }
}
