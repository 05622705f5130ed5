using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The drop test against several places in turn: the first place in the given order that holds the
/// object wins, and a place exactly the radius away holds it only for the edge-inclusive test.
/// </summary>
[Collection("game")]
public sealed class DropTestTests : IDisposable
{
    readonly InputStage s = new();

    public void Dispose() => s.Dispose();

    [Theory]
    [InlineData(false, 50f, 80f, 0)]    // both in reach: the first counts
    [InlineData(false, 100f, 80f, 0)]   // the first on the very edge counts for "at most"
    [InlineData(true, 100f, 80f, 1)]    // ...but not for "strictly less", so the second does
    [InlineData(true, 100f, 100f, -1)]
    [InlineData(false, 101f, 140f, -1)]
    public void The_first_place_in_reach_counts(bool strict, float first, float second, int expected)
    {
        var obj = s.AddBox("Thing", new Vector2(300, 600), new Vector2(20, 20));
        var a = s.AddBox("First", new Vector2(300 + first, 600), new Vector2(10, 10));
        var b = s.AddBox("Second", new Vector2(300, 600 - second), new Vector2(10, 10));
        int hit = strict ? DropTest.FirstInside(obj, 100, a, b) : DropTest.FirstWithin(obj, 100, a, b);
        Assert.Equal(expected, hit);
    }
}
