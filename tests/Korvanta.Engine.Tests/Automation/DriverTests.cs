using System.Numerics;
using System.Text.Json;
using Korvanta.Engine.Automation;

namespace Korvanta.Engine.Tests.Automation;

public class DriverTests
{
    /// <summary>A game as the driver sees it: a level script and a controller, read by the field resolver.</summary>
    sealed class FakeGame : IAutomationHost
    {
        /// <summary>
        /// Both classes have an objWin, so a test can tell which one is searched first. The int
        /// field lives gives a reference that resolves to something other than an object.
        /// </summary>
        public sealed class LevelScript { public SceneObject? objWin; public SceneObject[] objDragLose = Array.Empty<SceneObject>(); }
        public sealed class Controller { public SceneObject? objWin; public Transform? hint; public int lives = 3; }

        public LevelScript Level1 { get; } = new();
        public Controller Game { get; } = new();
        public string? GameState { get; set; } = "Play";
        public int? Level { get; set; } = 7;
        public string? Screen { get; set; } = "hud";
        public Storage.KeyValueStore? Store { get; set; }

        /// <summary>
        /// The order of this array is the precedence: a name found on Level1 hides the same name on
        /// Game, while hint, which only Game has, is still reached.
        /// </summary>
        public bool TryResolveField(string name, out object? value) => FieldResolver.TryResolve(new object?[] { Level1, Game }, name, out value);
        public void DumpExtra(Utf8JsonWriter writer) => writer.WriteNumber("lives", Game.lives);
    }

    [Fact]
    public void Fields_resolve_through_the_level_script_first_then_the_controllers()
    {
        var game = new FakeGame();
        using var s = new AutomationScene(game);
        game.Level1.objWin = s.Panel.SceneObject;
        game.Game.objWin = s.Piece.SceneObject;                // shadowed by the level script's
        game.Game.hint = s.Goal.Transform;
        game.Level1.objDragLose = new[] { s.Goal, s.Piece.SceneObject };

        Assert.Same(s.Panel.SceneObject, s.Driver.Find("@objWin"));
        Assert.Same(s.Goal, s.Driver.Find("@hint"));
        Assert.Same(s.Piece.SceneObject, s.Driver.Find("@objDragLose[1]"));
        var e = Assert.Throws<AutomationException>(() => s.Driver.Find("@lives"));
        Assert.Contains("@lives holds a Int32, not an object", e.Message);
        e = Assert.Throws<AutomationException>(() => s.Driver.Find("@objLose"));
        Assert.Contains("no field 'objLose' on the level script or the game's controllers", e.Message);

        // The field still resolves, but to a switched-off object, so Find must throw rather than
        // return it.
        game.Level1.objWin = s.Other.SceneObject;
        s.Other.SceneObject.SetActive(false);
        e = Assert.Throws<AutomationException>(() => s.Driver.Find("@objWin"));
        Assert.Contains("is not active", e.Message);
    }

    [Theory]
    [InlineData("expect state Play\nexpect state play\nexpect level 7\nexpect screen HUD", 0)]
    [InlineData("expect state Winning", 1)]
    [InlineData("expect level 8", 1)]
    [InlineData("expect screen winpopup", 1)]
    [InlineData("expect store BiggestPlayLevelKey 8\nexpect store Name \"Kit Cat\"", 0)]
    [InlineData("expect store BiggestPlayLevelKey 9", 1)]
    [InlineData("expect store Missing 0", 1)]
    public void Expectations_ask_the_game_through_its_host(string script, int expected)
    {
        var game = new FakeGame();
        using var s = new AutomationScene(game);
        // The store can be set after the driver was built with this host, because the expectations
        // ask for it only when the script runs. Its file goes in the scene's own directory, so the
        // scene has to exist first.
        game.Store = new Storage.KeyValueStore(Path.Combine(s.T.Dir, "store.json"));
        game.Store.SetInt("BiggestPlayLevelKey", 8);
        game.Store.SetString("Name", "Kit Cat");
        var (code, output) = s.Run(script);
        // The script's output is the assertion message, so a wrong exit code shows which line
        // caused it.
        Assert.True(code == expected, output);
    }

    [Fact]
    public void The_messages_of_failed_expectations_say_what_the_game_showed()
    {
        var game = new FakeGame { GameState = null };
        using var s = new AutomationScene(game);
        Assert.Contains("failed, the state is (none)", s.Run("expect state Play").Output);
        Assert.Contains("failed, the level is 7", s.Run("expect level 8").Output);
        Assert.Contains("failed, there is no store", s.Run("expect store A 1").Output);
    }

    [Fact]
    public void The_dump_carries_the_games_state_and_its_extra_properties()
    {
        var game = new FakeGame();
        using var s = new AutomationScene(game);
        using var doc = JsonDocument.Parse(s.Driver.Dump());
        var root = doc.RootElement;
        Assert.Equal("Play", root.GetProperty("state").GetString());
        Assert.Equal(7, root.GetProperty("level").GetInt32());
        Assert.Equal("hud", root.GetProperty("screen").GetString());
        Assert.Equal(3, root.GetProperty("lives").GetInt32());
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(0.5f)]
    public void A_pinch_moves_two_fingers_about_the_objects_centre_starting_on_it(float factor)
    {
        using var s = new AutomationScene();
        var probe = s.Goal.AddComponent<TwoFingerProbe>();
        s.Driver.Pinch(s.Goal, factor);
        // The goal is 120 design units wide, 60 pixels in the half-size window: both fingers start on it.
        Assert.InRange(probe.First, 50f, 60f);
        // With factor 1.5 a first distance of 60 pixels must end at 90, with 0.5 at 30.
        Assert.Equal(probe.First * factor, probe.Last, 0.01f);
        Assert.Equal(s.World.Camera.WorldToScreen(s.Goal.Transform.WorldRectCenter), probe.Middle);
        Assert.Equal(0, s.World.Input.TouchCount);    // both fingers are up again
    }

    [Fact]
    public void A_pinch_on_a_wide_object_starts_its_fingers_80_design_units_either_side()
    {
        using var s = new AutomationScene();
        var probe = s.Panel.SceneObject.AddComponent<TwoFingerProbe>();
        s.Driver.Pinch(s.Panel.SceneObject, 1.5f);
        Assert.Equal(80f, probe.First, 0.01f);      // 160 design units apart: 80 pixels
    }

    [Fact]
    public void A_tap_is_a_press_frame_a_release_frame_and_one_more()
    {
        using var s = new AutomationScene();
        long before = s.World.Time.FrameCount;
        s.Driver.Tap(s.Panel.SceneObject);
        // The click count alone would not notice a change in timing; scripts that depend on frames
        // would.
        Assert.Equal(before + 3, s.World.Time.FrameCount);
        Assert.Equal(1, s.Panel.Clicks);

        before = s.World.Time.FrameCount;
        s.Driver.Wait(0.5);
        // Half a second is 30 frames, so the driver steps the world at 60 frames a second.
        Assert.Equal(before + 30, s.World.Time.FrameCount);
    }

    sealed class TwoFingerProbe : Component
    {
        /// <summary>
        /// -1 means nothing has been measured yet; a real distance cannot be negative, so the first
        /// two-finger frame is recognised by it.
        /// </summary>
        public float First = -1, Last;
        public Vector2 Middle;
        protected internal override void Update()
        {
            var input = World.Input;
            // Frames with one finger or none are skipped, so Last and Middle keep the values of
            // the final frame in which both fingers were down.
            if (input.TouchCount != 2) return;
            var a = input.GetTouch(0).Position;
            var b = input.GetTouch(1).Position;
            float distance = Vector2.Distance(a, b);
            if (First < 0) First = distance;
            Last = distance;
            Middle = (a + b) / 2;
        }
    }
}
