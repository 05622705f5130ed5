/*
 * Drives the toast inside a full GameRun. The static Toast.Show posts a message, the driver lets
 * time pass, and the tests read Toast.Showing, the group's alpha and the pill's place on screen.
 * The run is created before Show, because it holds the Toast object that the tests look up.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>The game's toast: how long a message stays, what a new one does, and where the pill sits.</summary>
[Collection("game")]
public sealed class ToastTests
{
    static Toast TheToast(GameRun run) => run.Find("Toast").GetComponent<Toast>()!;
    static SceneObject Pill(GameRun run) => TheToast(run).group!.SceneObject;

    [Fact]
    public void A_message_fades_in_stays_two_and_a_half_seconds_and_fades_away()
    {
        using var run = new GameRun();
        Toast.Show("Progress can't be saved: disk full");
        var group = TheToast(run).group!;

        run.Driver.Wait(0.1);
        Assert.Equal("Progress can't be saved: disk full", Toast.Showing);
        // At 0.1 s the fade in is under way, and by 0.25 s it must be complete.
        Assert.InRange(group.alpha, 0.1f, 0.95f);
        run.Driver.Wait(0.15);
        Assert.Equal(1f, group.alpha);
        // Now 2.75 s after Show: the fade out has begun, but the message still counts as showing.
        // At 3.05 s it is gone and the pill is inactive.
        run.Driver.Wait(2.5);
        Assert.Equal("Progress can't be saved: disk full", Toast.Showing);
        Assert.True(group.alpha < 1f, "the fade out has begun after 2.5 s on show");
        run.Driver.Wait(0.3);
        Assert.Null(Toast.Showing);
        Assert.False(Pill(run).ActiveSelf);
    }

    [Fact]
    public void A_new_message_replaces_the_one_on_show_and_gets_its_full_time()
    {
        using var run = new GameRun();
        Toast.Show("first");
        run.Driver.Wait(2);
        Toast.Show("second");
        // This is 4.5 s after the first message. Had the second inherited its timer, the toast
        // would have closed at about 3 s.
        run.Driver.Wait(2.5);

        Assert.Equal("second", Toast.Showing);
        Assert.Equal("second", TheToast(run).label!.text);
        run.Driver.Wait(0.6);
        Assert.Null(Toast.Showing);
    }

    [Fact]
    public void The_pill_sits_above_the_hud_buttons_inside_the_screen_and_lets_taps_through()
    {
        using var run = new GameRun(GameRun.Progress(1), level: 1);
        run.Driver.Wait(1.1);
        Toast.Show("Something to say");
        run.Driver.Wait(0.3);

        var pill = Pill(run).Transform;
        // The lower left and upper right corners in world units, with Y growing upwards.
        var corners = new[] { pill.LocalToWorldPoint(new Vector2(pill.LocalRect.X, pill.LocalRect.Y)), pill.LocalToWorldPoint(new Vector2(pill.LocalRect.XMax, pill.LocalRect.YMax)) };
        foreach (var name in new[] { "HUD/BottomBar/GridButton", "HUD/BottomBar/SkipButton", "HUD/BottomBar/HintButton" })
        {
            var button = run.Root.Transform.Find(name)!;
            float top = button.LocalToWorldPoint(new Vector2(0, button.LocalRect.YMax)).Y;
            Assert.True(corners[0].Y > top, $"the pill's bottom ({corners[0].Y}) is above {name}'s top ({top})");
        }
        Assert.InRange(corners[0].X, 0, 720);
        Assert.InRange(corners[1].X, 0, 720);

        // The level's win object moved under the pill still takes the tap.
        var win = run.Find("@objWin").Transform;
        // The win object is centred under the pill and tapped there, so reaching the Winning state
        // proves that the tap went through.
        win.Position = new Vector3(pill.WorldRectCenter, 0);
        run.Driver.TapAt(pill.WorldRectCenter);
        Assert.Equal("Winning", run.Host.GameState);
    }
}
