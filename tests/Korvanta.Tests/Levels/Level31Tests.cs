using Korvanta.Desktop;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The toy shop of level 31: the piggy bank shakes one shake at a time, its first shake brings the
/// coin in over half a second and later shakes leave the coin alone, and it still shakes once the
/// level has ended.
/// </summary>
[Collection("game")]
public sealed class Level31Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(31), level: 31, fixtureLevels: false);
    readonly Level_31 level;
    readonly LevelEndings endings;

    public Level31Tests()
    {
        run.Driver.Wait(1);
        level = (Level_31)run.Game.currentLevel!;
        endings = new LevelEndings(run.World);
    }

    public void Dispose()
    {
        endings.Dispose();
        run.Dispose();
    }

    /// <summary>Every ending seen since the level started, in order (a second one would be logged under the next level's number).</summary>
    LevelOutcome[] Endings => endings.All.Select(e => e.Outcome).ToArray();

    int Rattles => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == "piggy_rattle");
    float CoinAlpha => level.bone.GetComponent<Image>()!.color.A;

    [Fact]
    public void The_first_shake_fades_the_coin_in_over_half_a_second_and_a_tap_mid_shake_does_nothing()
    {
        Assert.False(level.bone.ActiveSelf);
        run.Tap("PoseBefore/Piggy");
        Assert.True(level.bone.ActiveSelf);
        Assert.Equal(1, Rattles);

        run.Driver.Wait(Level_31.RevealSeconds / 2);
        Assert.InRange(CoinAlpha, 0.05f, 0.95f);
        // Mid-shake: refused, no second rattle.
        run.Tap("PoseBefore/Piggy");
        Assert.Equal(1, Rattles);

        run.Driver.Wait(Level_31.RevealSeconds / 2 + 0.05);
        Assert.Equal(1f, CoinAlpha, 3);
        Assert.False(level.allowClick);
        run.Driver.Wait(Shake.StepSeconds * 3 * Shake.Loops);
        Assert.True(level.allowClick, "the piggy bank takes no taps after its shake has run");

        // The second shake rattles again but leaves the coin as it is.
        run.Tap("PoseBefore/Piggy");
        Assert.Equal(2, Rattles);
        Assert.Equal(1f, CoinAlpha, 3);
        Assert.Equal("Play", run.Host.GameState);
    }

    [Fact]
    public void After_the_alarm_the_piggy_bank_still_shakes()
    {
        run.Driver.Drag(level.objDragLose, level.targetLose);
        Assert.Equal("Losing", run.Host.GameState);

        run.Tap("PoseBefore/Piggy");
        Assert.Equal(1, Rattles);
        run.Driver.Wait(0.1);
        Assert.NotEqual(0f, level.objVibrate.Transform.Rotation);
        Assert.Equal(new[] { LevelOutcome.Lose }, Endings);
    }
}
