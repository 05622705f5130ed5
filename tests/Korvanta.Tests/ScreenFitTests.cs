using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// A window that changes size (a resize, full screen) lays the game out as a start at the new size
/// would: the same canvases, the same HUD, the same level, pixel for pixel.
/// </summary>
[Collection("game")]
public sealed class ScreenFitTests
{
    /// <summary>A start that brings up one screen: a level with the HUD, the win popup, the grid, the menu.</summary>
    static GameRun Start(string screen, Vector2 size)
    {
        IPlatform Resizable(HeadlessPlatform p)
        {
            p.ScreenSize = size;
            return p;
        }
        GameRun run;
        switch (screen)
        {
            case "hud":
                run = new GameRun(GameRun.Progress(3), level: 3, fixtureLevels: false, fill: AdFill.Off, platform: Resizable);
                break;
            case "winpopup":
                run = new GameRun(GameRun.Progress(1), level: 1, fixtureLevels: false, fill: AdFill.Off, platform: Resizable);
                run.Tap("@imageObjWin");
                run.FinishOutcome();
                break;
            case "grid":
                run = new GameRun(GameRun.Progress(130, 130), fixtureLevels: false, fill: AdFill.Off, platform: Resizable);
                break;
            default:
                run = new GameRun(GameRun.Progress(7, 7), fixtureLevels: false, fill: AdFill.Off, platform: Resizable);
                break;
        }
        run.Driver.Wait(0.5);
        Assert.Equal(screen, run.Host.Screen);
        return run;
    }

    public static IEnumerable<object[]> Resizes()
    {
        // A landscape window, a tall narrow one, back to the portrait 9:16 the scene is made for, full HD.
        var sizes = new[] { (450, 800, 1200, 700), (450, 800, 600, 1300), (1200, 700, 720, 1280), (1200, 700, 1920, 1080) };
        foreach (var screen in new[] { "hud", "winpopup", "grid", "menu" })
            foreach (var (fw, fh, tw, th) in sizes)
                yield return new object[] { screen, fw, fh, tw, th };
    }

    [Theory]
    [MemberData(nameof(Resizes))]
    public void A_screen_resized_is_laid_out_as_the_same_screen_started_at_that_size(string screen, int fromW, int fromH, int toW, int toH)
    {
        var size = new Vector2(toW, toH);
        Dictionary<string, RectF> resized, fresh;
        using (var run = Start(screen, new Vector2(fromW, fromH)))
        {
            run.W.Platform.ScreenSize = size;
            run.Driver.Step();
            resized = DrawnLayout.Of(run.World);
        }
        using (var run = Start(screen, size))
        {
            run.Driver.Step();
            fresh = DrawnLayout.Of(run.World);
        }
        DrawnLayout.AssertSame(fresh, resized);
    }
}
