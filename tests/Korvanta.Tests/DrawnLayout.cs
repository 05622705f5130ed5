/*
 * Turns the world's draw list into a map from graphic to covered pixels, and compares two such
 * maps. A test takes one map with Of, takes or writes another, and passes both to AssertSame,
 * which gathers the differences before failing once.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>What a frame lays out: every graphic drawn, by its path, with the screen pixels its rectangle covers.</summary>
public static class DrawnLayout
{
    public static Dictionary<string, RectF> Of(World world)
    {
        // The list is rebuilt first so that the batches reflect the scene as it is now.
        world.DrawList.Build();
        var layout = new Dictionary<string, RectF>();
        foreach (var batch in world.DrawList.Batches)
        {
            if (batch.Canvas.offscreenOnly) continue;
            foreach (var item in batch.Items)
            {
                var t = item.Graphic.Transform;
                var r = t.LocalRect;
                var a = t.LocalToWorldPoint(r.Min) * batch.PixelScale;
                var b = t.LocalToWorldPoint(new Vector2(r.XMax, r.YMax)) * batch.PixelScale;
                // Min and Max reorder the corners, since a mirrored transform swaps them. TryAdd
                // keeps the first rectangle when a path and type repeat.
                layout.TryAdd(t.Path + ":" + item.Graphic.GetType().Name, RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)));
            }
        }
        return layout;
    }

    static string Show(RectF r) => $"({r.X:0.#}, {r.Y:0.#}) {r.Width:0.#}x{r.Height:0.#}";

    /// <summary>Fails naming the graphics that are drawn elsewhere (or not at all) than expected.</summary>
    public static void AssertSame(Dictionary<string, RectF> expected, Dictionary<string, RectF> seen, float tolerance = 0.01f)
    {
        var wrong = new List<string>();
        foreach (var (path, rect) in expected)
        {
            if (!seen.TryGetValue(path, out var other)) { wrong.Add($"{path} is not drawn"); continue; }
            if (Vector2.Distance(rect.Min, other.Min) > tolerance || Vector2.Distance(rect.Size, other.Size) > tolerance)
                wrong.Add($"{path} covers {Show(other)} instead of {Show(rect)}");
        }
        // The reverse check catches extra graphics, which the loop over expected cannot see.
        foreach (var path in seen.Keys.Except(expected.Keys)) wrong.Add($"{path} is drawn but should not be");
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {expected.Count} graphics are laid out otherwise:\n" + string.Join("\n", wrong.Take(20)));
    }
}
