namespace Korvanta.Engine.Automation;

/// <summary>
/// Runs a script through the driver. Exit codes: 0 every line ran and every expectation held,
/// 1 an expectation failed (or the game quit before the end), 2 the script is broken (a malformed
/// line, an object that is not there).
/// </summary>
public sealed class ScriptRunner
{
    public const int Passed = 0;
    public const int Failed = 1;
    public const int Broken = 2;

    readonly AutomationDriver driver;
    readonly string source;

    /// <param name="source">How messages name the script, usually its file name.</param>
    public ScriptRunner(AutomationDriver driver, string source = "script")
    {
        this.driver = driver;
        this.source = source;
    }

    /// <summary>Runs the script; notes and dumps go to output, problems to errors (output when not given).</summary>
    public int Run(string text, TextWriter output, TextWriter? errors = null)
    {
        errors ??= output;
        IReadOnlyList<ScriptStep> steps;
        try { steps = ScriptParser.Parse(text); }
        catch (ScriptSyntaxException e)
        {
            errors.WriteLine($"{source} line {e.Line}: {e.LineText}: {e.Message}");
            return Broken;
        }

        foreach (var step in steps)
        {
            if (driver.World.QuitRequested)
            {
                errors.WriteLine($"{source} line {step.Line}: {step.Text}: not run, the game quit before it");
                return Failed;
            }
            string? failure;
            try { failure = step.Run(driver, output); }
            catch (AutomationException e)
            {
                errors.WriteLine($"{source} line {step.Line}: {step.Text}: {e.Message}");
                return Broken;
            }
            if (failure is not null)
            {
                errors.WriteLine($"{source} line {step.Line}: {step.Text}: failed, {failure}");
                return Failed;
            }
        }
        output.WriteLine($"{source}: passed, {steps.Count} command{(steps.Count == 1 ? "" : "s")} in {driver.World.Time.UnscaledNow:0.##} s of game time");
        return Passed;
    }
}
