using System.Globalization;
using System.Numerics;
using System.Text;

namespace Korvanta.Engine.Automation;

/// <summary>One checked line of a script. Running it returns null, or what was seen when an expectation failed.</summary>
public sealed record ScriptStep(int Line, string Text, Func<AutomationDriver, TextWriter, string?> Run);

/// <summary>A line of a script that cannot be run as written.</summary>
public sealed class ScriptSyntaxException : Exception
{
    public int Line { get; }
    public string LineText { get; }

    public ScriptSyntaxException(int line, string lineText, string problem) : base(problem)
    {
        Line = line;
        LineText = lineText;
    }
}

/// <summary>
/// Reads a script: one command a line, '#' starts a comment, words split at spaces ("double quotes"
/// keep a name with spaces whole). Every line is checked before anything runs, so a typo near the
/// end does not waste a long run. A script is read a line at a time up to <see cref="MaxLineChars"/>
/// a line and <see cref="MaxScriptChars"/> in all, so a file that never ends (a device, a runaway
/// generator) is an error, not a program that grows until the memory runs out.
/// </summary>
public static class ScriptParser
{
    public const int MaxLineChars = 4096;
    public const int MaxScriptChars = 1 << 20;
    /// <summary>The longest wait: a script's step is some seconds of play, and a longer one is a typo that never ends.</summary>
    public const double MaxWaitSeconds = 3600;

    static readonly Dictionary<string, string> Usage = new()
    {
        ["wait"] = "wait SECONDS",
        ["tap"] = "tap OBJECT",
        ["tapat"] = "tapat X Y",
        ["drag"] = "drag OBJECT TARGET",
        ["dragby"] = "dragby OBJECT DX DY",
        ["swipe"] = "swipe X1 Y1 X2 Y2",
        ["pinch"] = "pinch OBJECT FACTOR",
        ["key"] = "key NAME",
        ["expect"] = "expect state NAME | level N | screen NAME | store KEY VALUE | active OBJECT true|false",
        ["screenshot"] = "screenshot FILE",
        ["dump"] = "dump",
    };

    public static IReadOnlyList<ScriptStep> Parse(string text) => Parse(new StringReader(text));

    public static IReadOnlyList<ScriptStep> Parse(TextReader reader)
    {
        var steps = new List<ScriptStep>();
        var lines = new ScriptLines(reader);
        for (int i = 0; lines.Next() is { } line; i++)
        {
            List<string> words;
            try { words = Split(line); }
            catch (FormatException e) { throw new ScriptSyntaxException(i + 1, line.Trim(), e.Message); }
            if (words.Count == 0) continue;
            var shown = string.Join(' ', words.Select(w => w.Contains(' ') ? $"\"{w}\"" : w));
            try { steps.Add(new ScriptStep(i + 1, shown, Compile(words))); }
            catch (FormatException e) { throw new ScriptSyntaxException(i + 1, shown, e.Message); }
        }
        return steps;
    }

    /// <summary>The words of a line without its comment.</summary>
    static List<string> Split(string line)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        bool quoted = false, inWord = false;
        foreach (var ch in line)
        {
            if (quoted)
            {
                if (ch == '"') quoted = false; else word.Append(ch);
                continue;
            }
            if (ch == '#') break;
            if (ch == '"') { quoted = inWord = true; continue; }
            if (char.IsWhiteSpace(ch))
            {
                if (inWord) { words.Add(word.ToString()); word.Clear(); inWord = false; }
                continue;
            }
            word.Append(ch);
            inWord = true;
        }
        if (quoted) throw new FormatException("a quote is not closed");
        if (inWord) words.Add(word.ToString());
        return words;
    }

    static Func<AutomationDriver, TextWriter, string?> Compile(List<string> words)
    {
        var command = words[0];
        var a = words.Skip(1).ToArray();
        if (!Usage.TryGetValue(command, out var usage))
            throw new FormatException($"unknown command '{command}' (commands: {string.Join(", ", Usage.Keys)})");
        void Count(int n)
        {
            if (a.Length != n) throw new FormatException($"{command} takes {n} argument{(n == 1 ? "" : "s")}, got {a.Length} (usage: {usage})");
        }
        switch (command)
        {
            case "wait":
            {
                Count(1);
                double seconds = Number(a[0]);
                if (seconds < 0) throw new FormatException($"wait takes seconds of 0 or more, got {a[0]}");
                if (seconds > MaxWaitSeconds) throw new FormatException($"wait takes at most {MaxWaitSeconds:0} seconds (an hour), got {a[0]}");
                return (d, _) => { d.Wait(seconds); return null; };
            }
            case "tap":
                Count(1);
                return (d, _) => { d.Tap(d.Find(a[0])); return null; };
            case "tapat":
            {
                Count(2);
                var p = Point(a[0], a[1]);
                return (d, _) => { d.TapAt(p); return null; };
            }
            case "drag":
                Count(2);
                return (d, _) => { d.Drag(d.Find(a[0]), d.Find(a[1])); return null; };
            case "dragby":
            {
                Count(3);
                var delta = Point(a[1], a[2]);
                return (d, _) => { d.DragBy(d.Find(a[0]), delta); return null; };
            }
            case "swipe":
            {
                Count(4);
                var from = Point(a[0], a[1]);
                var to = Point(a[2], a[3]);
                return (d, _) => { d.Swipe(from, to); return null; };
            }
            case "pinch":
            {
                Count(2);
                float factor = (float)Number(a[1]);
                if (factor <= 0) throw new FormatException($"pinch takes a factor above 0, got {a[1]}");
                return (d, _) => { d.Pinch(d.Find(a[0]), factor); return null; };
            }
            case "key":
            {
                Count(1);
                if (!Enum.TryParse<Key>(a[0], ignoreCase: true, out var key) || key == Key.None || !Enum.IsDefined(key))
                    throw new FormatException($"unknown key '{a[0]}' (keys: {string.Join(", ", Enum.GetNames<Key>().Skip(1))})");
                return (d, _) => { d.PressKey(key); return null; };
            }
            case "expect":
                if (a.Length == 0) throw new FormatException($"expect needs what to expect (usage: {usage})");
                return Expectations.Compile(a[0], a.Skip(1).ToArray(), usage);
            case "screenshot":
            {
                Count(1);
                var file = a[0];
                return (d, output) =>
                {
                    output.WriteLine(d.Screenshot(file)
                        ? $"screenshot written: {Path.GetFullPath(file)}"
                        : $"screenshot {file} skipped: there is no window to render in");
                    return null;
                };
            }
            case "dump":
                Count(0);
                return (d, output) => { output.WriteLine(d.Dump()); return null; };
        }
        throw new FormatException($"unknown command '{command}'");
    }

    /// <summary>A line or a word as a message quotes it: its first 200 characters.</summary>
    public static string Quote(string text) => text.Length <= 200 ? text : text[..200] + "…";

    /// <summary>The lines of a script, each read no further than the caps allow.</summary>
    sealed class ScriptLines(TextReader reader)
    {
        readonly StringBuilder line = new();
        int total, number;

        public string? Next()
        {
            line.Clear();
            number++;
            int ch;
            while ((ch = reader.Read()) >= 0)
            {
                if (++total > MaxScriptChars)
                    throw new ScriptSyntaxException(number, "", $"the script goes on past {MaxScriptChars / 1024} KB; a script is a short list of commands");
                if (ch == '\n') return line.ToString().TrimEnd('\r');
                if (line.Length == MaxLineChars)
                    throw new ScriptSyntaxException(number, line.ToString(), $"the line goes on past {MaxLineChars} characters");
                line.Append((char)ch);
            }
            return line.Length > 0 ? line.ToString().TrimEnd('\r') : null;
        }
    }

    internal static double Number(string word)
    {
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !double.IsFinite(v))
            throw new FormatException($"'{word}' is not a number");
        return v;
    }

    static Vector2 Point(string x, string y) => new((float)Number(x), (float)Number(y));
}
