using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The drain of level 69, where the gesture wins and the tap loses: the grate's tap loses only once
/// the keys have brightened, clinked and fallen their 200 units (1 s), and the magnet meanwhile
/// catches nothing; once the magnet has them, the grate rattles nothing loose.
/// </summary>
[Collection("game")]
public sealed class Level69Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(69), level: 69, fixtureLevels: false);
    readonly Level_69 level;

    public Level69Tests()
    {
        run.Driver.Wait(1);
        level = (Level_69)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    int Clinks => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == level.sfxRing.Name);

    [Fact]
    public void The_loss_waits_for_the_fall_and_the_magnet_meanwhile_catches_nothing()
    {
        float y = level.objRing.Transform.LocalPosition.Y;
        run.Tap("PoseBefore/Grate");
        double tapped = run.World.Time.Now;
        Assert.True(level.isLose);
        Assert.Equal(0, Clinks);

        run.Driver.Drag(run.Find("PoseBefore/Magnet"), level.objRing);
        run.Driver.Wait(0.1);
        Assert.False(level.isWin);
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal(1f, level.objRing.GetComponent<Image>()!.color.A, 0.001f);
        Assert.Equal(1, Clinks);

        Assert.True(run.World.StepUntil(() => run.Host.GameState == "Losing", 60 * 2));
        Assert.InRange(run.World.Time.Now - tapped, 0.95, 1.1);
        Assert.Equal(y - Level_69.DropDistance, level.objRing.Transform.LocalPosition.Y, 0.01f);
        run.Driver.Wait(2);
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(69)));
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(69)));
    }

    [Fact]
    public void Once_the_magnet_has_the_keys_the_grate_rattles_nothing_loose()
    {
        float y = level.objRing.Transform.LocalPosition.Y;
        run.Driver.Drag(run.Find("PoseBefore/Magnet"), level.objRing);
        Assert.True(level.isWin);
        run.Tap("PoseBefore/Grate");
        run.Driver.Wait(1.1);
        Assert.False(level.isLose);
        Assert.Equal(0, Clinks);
        Assert.Equal(y, level.objRing.Transform.LocalPosition.Y);
    }
}
