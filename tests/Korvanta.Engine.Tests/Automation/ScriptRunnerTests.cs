/*
 * Runs short scripts through ScriptRunner against an AutomationScene and checks the exit code, the
 * printed text and what happened to the scene. The cases cover targets and gestures, parsing and
 * its limits, failed expectations, exceptions from the game, the dump, keys and quitting. Exit
 * codes separate the outcomes: 0 for a pass, Failed for an unmet expectation or an early quit,
 * Broken for a script that cannot be read or names a missing object, and Crashed for an exception
 * from a component. Small components placed in the scene record what a line did or provoke a
 * failure.
 */
using System.Numerics;
using System.Text.Json;
using Korvanta.Engine.Automation;

namespace Korvanta.Engine.Tests.Automation;

public class ScriptRunnerTests
{
    /// <summary>
    /// Each line points at the Panel button in a different way: by path, by the method its click is
    /// bound to, by a field of FieldHolder, or by its centre in design units. Both buttons are
    /// named Button and both counters are ClickCounters, so only the parent or the method name
    /// tells them apart.
    /// </summary>
    [Theory]
    [InlineData("tap Panel/Button")]
    [InlineData("tap Canvas/Panel/Button")]
    [InlineData("tap !Count")]
    [InlineData("tap !ClickCounter.Count")]
    [InlineData("tap @target")]
    [InlineData("tapat 500 900")]
    public void A_tap_reaches_the_object_it_names_and_no_other(string line)
    {
        using var s = new AutomationScene();
        var (code, output) = s.Run(line);
        Assert.True(code == 0, output);
        Assert.Equal(1, s.Panel.Clicks);
        Assert.Equal(0, s.Other.Clicks);
    }

    [Fact]
    public void A_bare_name_taps_the_first_active_object_of_that_name_in_tree_order()
    {
        using var s = new AutomationScene();
        // Other was added to the canvas before Panel, so its button comes first.
        Assert.Equal(0, s.Run("tap Button").Code);
        Assert.Equal(1, s.Other.Clicks);

        // Only the parent is switched off. The button below it must count as inactive too, which
        // leaves Panel's as the first match.
        s.Other.SceneObject.Parent!.SetActive(false);
        Assert.Equal(0, s.Run("tap Button").Code);
        Assert.Equal(1, s.Panel.Clicks);
    }

    /// <summary>
    /// The piece starts at (150, 1100). A dragby adds its offset, so 250 0 ends at (400, 1100) and
    /// -100 -300 at (50, 800). In FieldHolder.pieces, index 1 is the piece and index 0 the goal at
    /// (600, 150).
    /// </summary>
    [Theory]
    [InlineData("drag Piece Goal", 600, 150)]
    [InlineData("drag @pieces[1] @pieces[0]", 600, 150)]
    [InlineData("dragby Piece 250 0", 400, 1100)]
    [InlineData("dragby Piece -100 -300", 50, 800)]
    [InlineData("swipe 150 1100 360 640", 360, 640)]
    public void A_drag_goes_through_the_drag_handlers_and_ends_where_it_was_aimed(string line, float x, float y)
    {
        using var s = new AutomationScene();
        var (code, output) = s.Run(line);
        Assert.True(code == 0, output);
        Assert.Equal(1, s.Piece.Began);
        Assert.Equal(1, s.Piece.Ended);
        var center = s.Piece.Transform.WorldRectCenter;
        // Half a design unit of tolerance leaves room for the conversion to pixels and back.
        Assert.Equal(x, center.X, 0.5f);
        Assert.Equal(y, center.Y, 0.5f);
    }

    [Fact]
    public void Comments_blank_lines_and_quoted_names_are_read_as_meant()
    {
        using var s = new AutomationScene();
        s.Panel.SceneObject.Name = "Big Button";
        var script = """
            # taps the panel's button twice

              tap "Panel/Big Button"   # quoted: the name has a space
            	wait 0.25
            tap "Panel/Big Button"#no space before the comment
            """;
        // The script is given Windows line endings, so a carriage return must not become part of a
        // name or number.
        var (code, output) = s.Run(script.Replace("\n", "\r\n"));
        Assert.True(code == 0, output);
        Assert.Equal(2, s.Panel.Clicks);
        // The two taps and the wait count as commands; the comment line and the blank line do not.
        Assert.Contains("passed, 3 commands", output);
    }

    [Fact]
    public void A_failed_expectation_stops_the_run_with_exit_1_naming_the_line_and_what_was_seen()
    {
        using var s = new AutomationScene();
        var (code, output) = s.Run("wait 0.1\n\nexpect active Panel/Button false\ntap Panel/Button");
        Assert.Equal(ScriptRunner.Failed, code);
        Assert.Contains("test.txt line 3: expect active Panel/Button false: failed, Canvas/Panel/Button is active", output);
        Assert.Equal(0, s.Panel.Clicks);    // nothing after the failure ran
    }

    [Theory]
    [InlineData("expect active Panel/Button true", 0)]
    [InlineData("expect active Other/Button false", 0)]      // inactive objects can be named here
    [InlineData("expect active Other/Button true", 1)]
    [InlineData("expect state Play", 1)]                     // no host: there is no game to ask
    [InlineData("expect level 3", 1)]
    [InlineData("expect screen hud", 1)]
    public void Expectations_without_a_game_look_at_objects_and_fail_on_game_state(string line, int expected)
    {
        using var s = new AutomationScene();
        // Hiding the parent makes Other/Button inactive, so expecting false passes and expecting
        // true fails, while Panel/Button stays active.
        s.Other.SceneObject.Parent!.SetActive(false);
        var (code, output) = s.Run(line);
        Assert.True(code == expected, output);
        if (line.Contains("state")) Assert.Contains("no game is running here", output);
    }

    [Theory]
    [InlineData("tapp Panel/Button", "unknown command 'tapp'")]
    [InlineData("wait", "wait takes 1 argument, got 0")]
    [InlineData("wait soon", "'soon' is not a number")]
    [InlineData("wait -1", "0 or more")]
    [InlineData("wait 1e300", "wait takes at most 3600 seconds (an hour), got 1e300")]
    [InlineData("wait 3600.5", "at most 3600 seconds")]
    [InlineData("tapat 100", "tapat takes 2 arguments, got 1")]
    [InlineData("dump now", "dump takes 0 arguments")]
    [InlineData("key Jump", "unknown key 'Jump'")]
    [InlineData("expect level seven", "level number")]
    [InlineData("expect active Goal maybe", "true or false")]
    [InlineData("expect weather sunny", "cannot expect 'weather'")]
    [InlineData("pinch Goal 0", "above 0")]
    [InlineData("tap \"Panel/Button", "a quote is not closed")]
    public void A_malformed_line_stops_the_script_before_anything_runs_with_exit_2(string line, string message)
    {
        using var s = new AutomationScene();
        long frame = s.World.Time.FrameCount;
        // A valid tap comes first to show that the whole script is parsed before any of it runs:
        // the bad second line must leave both the frame count and the click count untouched.
        var (code, output) = s.Run("tap Panel/Button\n" + line);
        Assert.Equal(ScriptRunner.Broken, code);
        Assert.Contains("test.txt line 2: ", output);
        Assert.Contains(message, output);
        Assert.Equal(frame, s.World.Time.FrameCount);
        Assert.Equal(0, s.Panel.Clicks);
    }

    /// <summary>A file that never ends, as a device does: the same character for ever.</summary>
    sealed class Endless(char ch) : TextReader
    {
        /// <summary>
        /// Counts only characters consumed by Read; Peek leaves it alone, so looking ahead does not
        /// distort the measurement.
        /// </summary>
        public long Taken { get; private set; }
        public override int Read() { Taken++; return ch; }
        public override int Peek() => ch;
    }

    /// <summary>
    /// A stream of NULs is one endless line and meets the line limit. A stream of newlines keeps
    /// each line empty and meets the limit on the whole script instead.
    /// </summary>
    [Theory]
    [InlineData('\0', "the line goes on past 4096 characters")]
    [InlineData('\n', "the script goes on past 1024 KB")]
    public void A_script_that_never_ends_is_refused_at_its_cap_with_exit_2(char ch, string message)
    {
        using var s = new AutomationScene();
        var endless = new Endless(ch);
        var output = new StringWriter();
        int code = new ScriptRunner(s.Driver, "zero").Run(endless, output);

        Assert.Equal(ScriptRunner.Broken, code);
        Assert.Contains(message, output.ToString());
        // One character beyond the cap is enough to know that the script is too long, so reading
        // must stop there at the latest.
        Assert.InRange(endless.Taken, 1, ScriptParser.MaxScriptChars + 1);
        // The message has to stay short as well, and must not echo the long line it refuses.
        Assert.InRange(output.ToString().Length, 1, 400);
    }

    [Fact]
    public void An_error_quotes_at_most_the_first_200_characters_of_the_bad_line()
    {
        using var s = new AutomationScene();
        // The line is 3005 characters long. Its quoted part is "tapp " and 195 x's, 200 characters
        // in all, followed by an ellipsis.
        var line = "tapp " + new string('x', 3000);
        var (code, output) = s.Run(line);

        Assert.Equal(ScriptRunner.Broken, code);
        Assert.Contains("test.txt line 1: " + line[..200] + "…: ", output);
        Assert.DoesNotContain(new string('x', 400), output);
    }

    /// <summary>A component whose code fails once armed, as a broken game would.</summary>
    public sealed class Faulty : Component
    {
        /// <summary>
        /// Off by default; a test sets it once the scene is built, so the exception comes from a
        /// frame stepped by the script and not from the setup.
        /// </summary>
        public bool armed;
        protected internal override void Update()
        {
            if (armed) throw new InvalidOperationException("the frame broke");
        }
    }

    [Fact]
    public void An_exception_of_the_game_while_a_line_runs_ends_the_run_with_exit_3_and_its_own_message()
    {
        using var s = new AutomationScene();
        s.T.Canvas.AddComponent<Faulty>().armed = true;
        var output = new StringWriter();
        var runner = new ScriptRunner(s.Driver, "test.txt");
        // Run does not let the exception escape. It returns Crashed and keeps the exception in
        // runner.Crash, where a caller can still get at its type and stack.
        int code = runner.Run("wait 0.5\ntap Panel/Button", output);

        Assert.Equal(ScriptRunner.Crashed, code);
        Assert.Contains("test.txt line 1: wait 0.5: the game failed: InvalidOperationException: the frame broke", output.ToString());
        Assert.IsType<InvalidOperationException>(runner.Crash);
        Assert.Equal(0, s.Panel.Clicks);
    }

    [Theory]
    [InlineData("tap Door", "no object named 'Door'")]
    [InlineData("tap Other/Button", "'Other/Button' is there but not active")]
    [InlineData("tap Anel/Button", "no object named 'Anel/Button'")]    // path parts match whole names
    [InlineData("tap !Open", "no active object has a pointer binding that calls Open")]
    [InlineData("tap !Tally", "no active object has a pointer binding that calls Tally")]   // its button is hidden
    [InlineData("tap @missing", "no component of an active object has a field 'missing'")]
    [InlineData("tap @nothing", "@nothing is empty")]
    [InlineData("tap @pieces[2]", "@pieces has 2 items; [2] is past the end")]
    [InlineData("tap @target[0]", "@target is not a list")]
    [InlineData("tap @pieces[x]", "'@pieces[x]' is not of the form @field or @field[index]")]
    public void An_object_that_is_not_there_stops_the_script_with_exit_2(string line, string message)
    {
        using var s = new AutomationScene();
        // With Other hidden, Tally is bound only on an inactive button, so !Tally finds nothing,
        // while the path Other/Button gets the more exact message that the object exists but is
        // not active.
        s.Other.SceneObject.Parent!.SetActive(false);
        var (code, output) = s.Run("wait 0.1\n" + line);
        Assert.Equal(ScriptRunner.Broken, code);
        Assert.Contains("test.txt line 2: " + line + ": " + message, output);
    }

    [Fact]
    public void A_screenshot_without_a_window_is_skipped_with_a_note_and_the_script_goes_on()
    {
        using var s = new AutomationScene();
        var file = Path.Combine(s.T.Dir, "shot.png");
        // The tap on the second line shows that a skipped screenshot is not an error: the run goes
        // on and still returns 0.
        var (code, output) = s.Run($"screenshot {file}\ntap Panel/Button");
        Assert.Equal(0, code);
        Assert.Contains("skipped: there is no window", output);
        Assert.False(File.Exists(file));
        Assert.Equal(1, s.Panel.Clicks);
    }

    [Fact]
    public void The_dump_lists_the_store_and_the_objects_drawn_on_screen_with_their_world_rectangles()
    {
        using var s = new AutomationScene();
        // This scene has no host, so the dump has to take the store from the world, and state
        // comes out as null.
        s.World.Store = new Storage.KeyValueStore(Path.Combine(s.T.Dir, "store.json"));
        s.World.Store.SetInt("BiggestPlayLevelKey", 8);
        s.World.Store.SetString("Name", "kit");
        s.Other.SceneObject.Parent!.SetActive(false);
        s.Goal.Transform.AnchoredPosition = new Vector2(-500, 150);     // off the left edge
        var output = new StringWriter();
        Assert.Equal(0, new ScriptRunner(s.Driver).Run("dump", output));
        var text = output.ToString();
        // The runner prints more text after the JSON, so the output is cut just after its last
        // closing brace before parsing.
        using var doc = JsonDocument.Parse(text[..(text.LastIndexOf('}') + 1)]);
        var root = doc.RootElement;
        Assert.Equal(JsonValueKind.Null, root.GetProperty("state").ValueKind);
        Assert.Equal(8, root.GetProperty("store").GetProperty("BiggestPlayLevelKey").GetInt32());
        Assert.Equal("kit", root.GetProperty("store").GetProperty("Name").GetString());
        var objects = root.GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("path").GetString()!, o => o);
        // Other's button is hidden and the goal is off screen, which leaves these two, in tree
        // order.
        Assert.Equal(new[] { "Canvas/Panel/Button", "Canvas/Piece" }, objects.Keys.ToArray());
        // The rectangle is the minimum corner and the size in design units: centre (500, 900) and
        // size 160 by 100 give 500 - 80 = 420 and 900 - 50 = 850.
        Assert.Equal(new[] { 420f, 850f, 160f, 100f }, objects["Canvas/Panel/Button"].GetProperty("rect").EnumerateArray().Select(v => v.GetSingle()).ToArray());
    }

    [Fact]
    public void A_key_line_presses_the_key_for_one_frame()
    {
        using var s = new AutomationScene();
        var probe = s.T.Canvas.AddComponent<KeyProbe>();
        Assert.Equal(0, s.Run("key escape\nkey Space").Code);
        // The probe adds an entry for each frame in which a key reads as pressed, so a key pressed
        // for two frames would appear twice. The lower-case "escape" shows that case does not
        // matter in key names.
        Assert.Equal(new[] { Key.Escape, Key.Space }, probe.Pressed);
    }

    [Fact]
    public void When_the_game_quits_the_lines_after_are_not_run_and_the_run_fails()
    {
        using var s = new AutomationScene();
        // The probe calls World.Quit from inside the frame that the first line steps, so the
        // runner must notice the quit before it starts the tap.
        s.T.Canvas.AddComponent<KeyProbe>().QuitOnEscape = true;
        var (code, output) = s.Run("key Escape\ntap Panel/Button");
        Assert.Equal(ScriptRunner.Failed, code);
        Assert.Contains("line 2: tap Panel/Button: not run, the game quit before it", output);
        Assert.Equal(0, s.Panel.Clicks);
    }

    sealed class KeyProbe : Component
    {
        public readonly List<Key> Pressed = new();
        public bool QuitOnEscape;
        protected internal override void Update()
        {
            // Testing each Key value also catches a key the script did not name.
            foreach (var k in Enum.GetValues<Key>())
                if (World.Input.KeyPressed(k)) Pressed.Add(k);
            if (QuitOnEscape && World.Input.KeyPressed(Key.Escape)) World.Quit();
        }
    }
}
