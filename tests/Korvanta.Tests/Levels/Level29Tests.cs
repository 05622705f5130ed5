using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The snowy camp of level 29: a log on the fire makes it bigger and burns away but decides nothing;
/// the held bucket draws above the scene and a missed drop puts its sorting back; the win makes the
/// snowman and the puppy trade places, but carrying something over them is no swipe.
/// </summary>
[Collection("game")]
public sealed class Level29Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(29), level: 29, fixtureLevels: false);
    readonly Level_29 level;

    public Level29Tests()
    {
        run.Driver.Wait(1);
        level = (Level_29)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    static Vector2 Centre(SceneObject obj) => AutomationDriver.CenterOf(obj);

    void Finger(bool down, Vector2 design) => run.W.Input.Pointer.SetFinger(0, down, run.World.Camera.WorldToScreen(design));

    [Fact]
    public void A_log_on_the_fire_makes_it_bigger_and_burns_away_but_the_level_goes_on_to_the_swap()
    {
        run.Driver.Drag(level.objDrag2, level.target2);
        run.Driver.Wait(0.6);
        Assert.False(level.fire.ActiveSelf);
        Assert.True(level.fireLarge.ActiveSelf);
        Assert.Equal(Vector3.Zero, level.objDrag2.Transform.LocalScale);
        Assert.False(level.objDrag2.GetComponent<PointerEvents>()!.Enabled, "the burnt log can still be dragged");
        Assert.False(level.isWin || level.isLose);
        Assert.Equal("Play", run.Host.GameState);

        var snowmanWas = level.objDrag.Transform.LocalPosition;
        var puppyWas = level.target.Transform.LocalPosition;
        run.Driver.Swipe(Centre(level.objDrag), Centre(level.target));
        Assert.True(level.isWin);
        Assert.Equal("Winning", run.Host.GameState);
        run.Driver.Wait(0.6);
        Assert.Equal(puppyWas, level.objDrag.Transform.LocalPosition);
        Assert.Equal(snowmanWas, level.target.Transform.LocalPosition);
    }

    [Fact]
    public void The_held_bucket_draws_on_top_and_carried_onto_the_snowman_it_slides_home_without_a_swap()
    {
        var canvas = level.canvas;
        var from = Centre(level.objDrag1);
        // Over the snowman, which a swipe would count as the start of the swap.
        var beside = Centre(level.objDrag);
        Assert.True(Vector2.Distance(beside, Centre(level.target1)) > level.offset);

        Finger(true, from);
        run.Driver.Step();
        for (int i = 1; i <= 10; i++)
        {
            Finger(true, Vector2.Lerp(from, beside, i / 10f));
            run.Driver.Step();
        }
        Assert.True(canvas.overrideSorting);
        Assert.Equal(SortingRaise.Layer, canvas.sortingLayerName);
        Assert.Equal(SortingRaise.Order, canvas.sortingOrder);

        Finger(false, beside);
        run.Driver.Wait(0.4);
        Assert.Equal(level.overrideSortingDefault, canvas.overrideSorting);
        Assert.Equal(level.sortingLayerNameDefault, canvas.sortingLayerName);
        Assert.Equal(level.sortingOrderDefault, canvas.sortingOrder);
        var home = level.objDrag1.Transform.LocalPosition;
        Assert.Equal(level.posDefault1, new Vector2(home.X, home.Y));
        Assert.Equal("Play", run.Host.GameState);
        Assert.False(level.isWin, "carrying the bucket counted as the swap");
    }
}
