/*
 * Runs LevelReview.All without a window over a temporary assets folder and compares its report
 * with flaws planted in one small level. The constructor builds that folder and registers
 * FixtureLevel, the test runs the review, and Dispose removes the folder. While the review runs, a
 * callback notes the state of the game at each shot; the report is checked afterwards. The
 * expected names and numbers come straight from the positions and sizes in the Level text, so the
 * two must change together.
 */
using Korvanta.Desktop;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The review --render-levels writes beside its pictures, run headless over a level made for it: the
/// game's own assets with one level of the test's own, each flaw planted once.
/// </summary>
[Collection("game")]
public sealed class LevelReviewTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets a folder of its own.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("korvanta-review-test-").FullName;

    // The star wins and the bomb loses. The sea is wider than the window, the ground too but marked
    // as meant; the win pose drops the boat, moves the train and shows a trophy drawn too big.
    const string Level = """
        { "name": "Level_1", "stretch": true, "pivot": [0, 0],
          "components": [ { "type": "FixtureLevel",
            "textSuggest": "TextSuggest", "poseBefore": "PoseBefore", "poseWin": "PoseWin", "poseLose": "PoseLose",
            "focusWin": "FocusWin", "iconTick": "Tick", "hint": "Hint", "objWin": "PoseBefore/Star", "objLose": "PoseBefore/Bomb" } ],
          "children": [
            { "name": "Sea", "position": [0, -300], "size": [1000, 100], "components": [ { "type": "Shape", "kind": "Rectangle", "color": "#6EC6FF" } ] },
            { "name": "Ground", "position": [0, -500], "size": [1000, 300], "components": [ { "type": "Shape", "kind": "Rectangle", "color": "#9ED67F" }, { "type": "Bleed" } ] },
            { "name": "TextSuggest", "anchor": [0.5, 1], "position": [0, -170], "size": [600, 100],
              "components": [ { "type": "Text", "text": "Tap the star!", "font": "Fredoka-Medium", "fontSize": 40, "color": "#3B2F4A" } ] },
            { "name": "PoseBefore", "stretch": true, "children": [
              { "name": "Star", "position": [-150, 0], "size": [150, 150], "components": [
                { "type": "Image", "sprite": "star" }, { "type": "PointerEvents", "onClick": [ { "call": "FixtureLevel.TapWin", "on": "." } ] } ] },
              { "name": "Bomb", "position": [150, 0], "size": [150, 150], "components": [
                { "type": "Image", "sprite": "bomb" }, { "type": "PointerEvents", "onClick": [ { "call": "FixtureLevel.TapLose", "on": "." } ] } ] },
              { "name": "Boat", "position": [0, -250], "size": [80, 40], "components": [ { "type": "Shape", "kind": "Ellipse", "color": "#FFFFFF" } ] },
              { "name": "Train", "position": [-200, -400], "size": [120, 60], "components": [ { "type": "Shape", "color": "#FF7A59" } ] } ] },
            { "name": "PoseWin", "active": false, "stretch": true, "children": [
              { "name": "Star", "position": [-150, 0], "size": [150, 150], "components": [ { "type": "Image", "sprite": "star" } ] },
              { "name": "Bomb", "position": [150, 0], "size": [150, 150], "components": [ { "type": "Image", "sprite": "bomb" } ] },
              { "name": "Train", "position": [-100, -400], "size": [120, 60], "components": [ { "type": "Shape", "color": "#FF7A59" } ] },
              { "name": "Trophy", "position": [0, 250], "size": [330, 330], "components": [ { "type": "Image", "sprite": "trophy" } ] } ] },
            { "name": "PoseLose", "active": false, "stretch": true, "children": [
              { "name": "Star", "position": [-150, 0], "size": [150, 150], "components": [ { "type": "Image", "sprite": "star" } ] },
              { "name": "Bomb", "position": [150, 0], "size": [150, 150], "components": [ { "type": "Image", "sprite": "bomb" } ] },
              { "name": "Boat", "position": [0, -250], "size": [80, 40], "components": [ { "type": "Shape", "kind": "Ellipse", "color": "#FFFFFF" } ] },
              { "name": "Train", "position": [-200, -400], "size": [120, 60], "components": [ { "type": "Shape", "color": "#FF7A59" } ] } ] },
            { "name": "FocusWin", "size": [10, 10] },
            { "name": "Tick", "active": false, "size": [160, 160], "components": [ { "type": "Image", "sprite": "check_mark" } ] },
            { "name": "Hint", "active": false, "position": [-150, 170], "size": [120, 120], "components": [ { "type": "Image", "sprite": "pointing_down" } ] }
          ] }
        """;

    /// <summary>
    /// Each header becomes a shot of the review, "win" and "lose", next to "start" and "hint",
    /// which need no path. The @ names refer to the objWin and objLose fields that the level's JSON
    /// fills.
    /// </summary>
    const string PlayBook = """
        == win: tap the star
        tap @objWin
        wait 0.2
        == lose: tap the bomb
        tap @objLose
        wait 0.2
        """;

    public LevelReviewTests()
    {
        // The game's own assets, but for the levels: only this one.
        var assets = AssetRegistry.FindRoot();
        // These folders are links to the real ones, so nothing is copied, and a write through them
        // would change the game's own assets. Creating links can need extra rights on Windows.
        foreach (var folder in new[] { "Sprites", "Fonts", "Scenes", "Prefabs" })
            Directory.CreateSymbolicLink(Path.Combine(root, folder), Path.Combine(assets, folder));
        // Levels is a real folder and not a link, so the review finds one level only, which the
        // call to Single in the test relies on.
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        File.WriteAllText(Path.Combine(root, "Levels", "Level_1.json"), Level);
        File.WriteAllText(Path.Combine(root, "Levels", "Level_1.play"), PlayBook);
        // The JSON names FixtureLevel as a component type and as the target of its clicks. That
        // class lives in the test assembly, which must be registered before the review loads the
        // level.
        ComponentTypes.Register(typeof(FixtureLevel).Assembly);
    }

    public void Dispose()
    {
        // A recursive delete removes the links themselves and does not go into the folders they
        // point to. An IOException, such as from a file still in use, is ignored so that cleaning
        // up cannot fail a finished test; other exceptions pass through.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    [Fact]
    public void The_review_finds_each_planted_flaw_at_the_moment_it_shows()
    {
        // The callback below reads the static GameController.instance, so anything an earlier test
        // left in the statics is cleared first.
        GameTestWorld.ResetStatics();
        var seen = new List<string>();
        var report = LevelReview.All(new HeadlessPlatform(), new AssetRegistry(root), (shot, world) =>
        {
            // The pose is pictured once the question has shrunk away, before the popup or the fade.
            var level = GameController.instance.currentLevel!;
            // The box shrinks towards zero, so a scale of at most 0.001 counts as gone.
            var question = level.textSuggest!.Transform.LocalScale.X;
            seen.Add($"{shot}: question {(question <= 1e-3f ? "gone" : "shown")}, state {GameController.instance.currentState}" +
                     (shot is "win" or "lose" ? $", {shot} pose {((shot == "win" ? level.poseWin : level.poseLose)!.ActiveInHierarchy ? "shown" : "hidden")}" : ""));
        }).Single();

        // Fixes the order of the shots as well as their content: the whole list must match, so an
        // extra or repeated shot fails too.
        Assert.Equal(new[]
        {
            "start: question shown, state Play",
            "hint: question shown, state Play",
            "win: question gone, state Winning, win pose shown",
            "lose: question gone, state Losing, lose pose shown",
        }, seen);
        Assert.Empty(report.Problems);
        // The boat is in PoseBefore and PoseLose but not in PoseWin. The trophy, found only in
        // PoseWin, is not reported, as the comparison looks for things that vanish, not for new
        // ones.
        Assert.Equal(new[] { "Boat" }, report.Missing["win"]);
        Assert.Empty(report.Missing["lose"]);
        // The train goes from x -200 to x -100 at the same height, which makes the 100 units. In
        // the lose pose it keeps its place, so that list stays empty.
        Assert.Equal(new[] { "Train (100 units)" }, report.Jumps["win"].Select(j => j.ToString()));
        Assert.Empty(report.Jumps["lose"]);
        // The trophy is drawn 330 units wide, and 330 / 1.29 puts the sprite's own size near 256.
        // The other sprites, at 160 units or less, are not listed.
        Assert.Equal(new[] { "win: PoseWin/Trophy (trophy at 1.29x)" }, report.Oversized.Select(o => $"{o.Shot}: {o.Sprite}"));
        // The sea reaches from -500 to 500, and 140 cut on each side leaves a view from -360 to
        // 360, 720 units wide. The ground is just as wide but carries the Bleed component, so it
        // is absent. The sea is listed for the first shot only, although it belongs to no pose.
        Assert.Equal(new[] { "start: Sea (left 140, right 140)" }, report.Cut.Select(c => $"{c.Shot}: {c.Cut}"));
        // Problems is empty, yet the report is not clean: the findings in the other lists count
        // against it too.
        Assert.False(report.Clean);
    }
}
