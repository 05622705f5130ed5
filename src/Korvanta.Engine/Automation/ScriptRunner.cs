namespace Korvanta.Engine.Automation;

/// <summary>
/// Runs a script through the driver. Exit codes: 0 every line ran and every expectation held,
/// 1 an expectation failed (or the game quit before the end), 2 the script is broken (a malformed
/// line, an object that is not there), 3 the game threw an exception while a line ran.
/// </summary>
public sealed class ScriptRunner
{
    public const int Passed = 0;
    public const int Failed = 1;
    public const int Broken = 2;
    public const int Crashed = 3;

    readonly AutomationDriver driver;
    readonly string source;

    /// <param name="source">How messages name the script, usually its file name.</param>
    public ScriptRunner(AutomationDriver driver, string source = "script")
    {
        this.driver = driver;
        this.source = source;
    }

    /// <summary>The exception that ended the last run with <see cref="Crashed"/>, for the log.</summary>
    public Exception? Crash { get; private set; }

    /// <summary>Runs the script; notes and dumps go to output, problems to errors (output when not given).</summary>
    public int Run(string text, TextWriter output, TextWriter? errors = null) => Run(new StringReader(text), output, errors);

    /// <summary>Reads the script a line at a time, checks it all, then runs it.</summary>
    public int Run(TextReader script, TextWriter output, TextWriter? errors = null)
    {
        errors ??= output;
        Crash = null;
        IReadOnlyList<ScriptStep> steps;
        try { steps = ScriptParser.Parse(script); }
        catch (ScriptSyntaxException e)
        {
            errors.WriteLine(e.LineText.Length == 0
                ? $"{source} line {e.Line}: {Short(e.Message)}"
                : $"{source} line {e.Line}: {ScriptParser.Quote(e.LineText)}: {Short(e.Message)}");
            return Broken;
        }

        foreach (var step in steps)
        {
            var where = $"{source} line {step.Line}: {ScriptParser.Quote(step.Text)}";
            if (driver.World.QuitRequested)
            {
                errors.WriteLine($"{where}: not run, the game quit before it");
                return Failed;
            }
            string? failure;
            try { failure = step.Run(driver, output); }
            catch (AutomationException e)
            {
                errors.WriteLine($"{where}: {Short(e.Message)}");
                return Broken;
            }
            catch (Exception e)
            {
                // A fault of the game, not of the script: said apart so a run can tell them apart.
                Crash = e;
                errors.WriteLine($"{where}: the game failed: {e.GetType().Name}: {Short(e.Message)}");
                return Crashed;
            }
            if (failure is not null)
            {
                errors.WriteLine($"{where}: failed, {Short(failure)}");
                return Failed;
            }
        }
        output.WriteLine($"{source}: passed, {steps.Count} command{(steps.Count == 1 ? "" : "s")} in {driver.World.Time.UnscaledNow:0.##} s of game time");
        return Passed;
    }

    // A message may quote a word of the line; the line's own cap holds for it too.
    static string Short(string message) => message.Length <= 400 ? message : message[..400] + "…";
}
