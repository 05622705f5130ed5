/*
 * Plays a level to its win along a winning path loaded from the asset folder, at several screen
 * sizes, and checks that the level's box covers the popup's board on all four sides. Cases
 * supplies level and size, and Bounds turns both transforms into world boxes that can be compared.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>The solved level on the win popup's board fills it: the board shows the scene and nothing past its edges.</summary>
[Collection("game")]
public sealed class WinPopupBoardTests
{
    /// <summary>
    /// Two opposite corners give the whole box while the transform is unrotated; the component-wise
    /// Min and Max keep it ordered when an axis is mirrored.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Bounds(Transform t)
    {
        var r = t.LocalRect;
        var a = t.LocalToWorldPoint(r.Min);
        var b = t.LocalToWorldPoint(new Vector2(r.XMax, r.YMax));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public static IEnumerable<object[]> Cases() =>
        from level in new[] { 1, 2, 28, 30 }
        from size in new[] { (360, 640), (547, 972), (1200, 700), (600, 1300) }
        select new object[] { level, size.Item1, size.Item2 };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_board_shows_the_scene_only(int level, int width, int height)
    {
        using var run = new GameRun(GameRun.Progress(level), level: level, fixtureLevels: false, fill: AdFill.Off, platform: p =>
        {
            p.ScreenSize = new Vector2(width, height);
            return p;
        });
        var win = LevelPlayBookPath(run, level);
        Assert.Equal(0, Desktop.GameLevels.Play(run.Driver, win, new StringWriter()));
        run.FinishOutcome();
        Assert.Equal("winpopup", run.Host.Screen);

        var scene = Bounds(run.Game.currentLevelPrefab!.Transform);
        var board = Bounds(run.UI.winPopup!.boardShowLevel!);
        const float Slack = 0.5f;
        // A gap of up to 0.5 world units passes: with a board edge at -100, a scene starting at
        // -99.5 is accepted.
        Assert.True(scene.Min.X <= board.Min.X + Slack && scene.Max.X >= board.Max.X - Slack && scene.Min.Y <= board.Min.Y + Slack && scene.Max.Y >= board.Max.Y - Slack,
            $"the scene covers {scene.Min}..{scene.Max}, the board {board.Min}..{board.Max}");
    }

    /// <summary>
    /// First throws when the level has no winning path, so the case fails before anything is
    /// played.
    /// </summary>
    static Desktop.LevelPath LevelPlayBookPath(GameRun run, int level) =>
        Desktop.LevelPlayBook.Load(run.World.Assets.Root, level).First(p => p.Outcome == Desktop.LevelOutcome.Win);
}
