using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The level start of an item list: one home and one canvas per item, in the list's order, and the
/// lift and rest scales of the first item for all of them (the lift flat, its z 0).
/// </summary>
public sealed class ItemListPrepareTests
{
    static SceneObject Item(string name, Vector3 position, Vector3 scale, bool canvas)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        if (canvas) obj.AddComponent<Canvas>();
        return obj;
    }

    [Fact]
    public void Homes_and_canvases_follow_the_list_and_the_scales_are_the_first_items()
    {
        var items = new List<SceneObject>
        {
            Item("A", new Vector3(10, 20, 5), new Vector3(2, 3, 4), canvas: true),
            Item("B", new Vector3(-30, 40, 0), new Vector3(1, 1, 1), canvas: false),
            Item("C", new Vector3(50, -60, 0), new Vector3(5, 5, 5), canvas: true),
        };

        ItemListDrag.Prepare(items, 150, out var homes, out var targetScale, out var originalScale, out var canvases);

        Assert.Equal(new[] { new Vector2(10, 20), new Vector2(-30, 40), new Vector2(50, -60) }, homes);
        Assert.Equal(new Vector3(3, 4.5f, 0), targetScale);
        Assert.Equal(new Vector3(2, 3, 4), originalScale);
        Assert.Equal(3, canvases.Count);
        Assert.Same(items[0].GetComponent<Canvas>(), canvases[0]);
        Assert.Null(canvases[1]);
        Assert.Same(items[2].GetComponent<Canvas>(), canvases[2]);
    }
}
