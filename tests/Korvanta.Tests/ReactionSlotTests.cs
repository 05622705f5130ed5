using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>A reaction lands on the upper corner of its character when it shows, wherever the two hang in the tree.</summary>
public sealed class ReactionSlotTests : IDisposable
{
    readonly GameTestWorld w = new();

    public void Dispose() => w.Dispose();

    SceneObject Add(string name, Vector2 at, Vector2 size, Transform? parent = null, bool active = true)
    {
        var obj = new SceneObject(name);
        obj.SetActive(active);
        w.World.Add(obj, parent);
        obj.Transform.SizeDelta = size;
        obj.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        return obj;
    }

    [Theory]
    [InlineData(ReactionSlot.Corner.Right)]
    [InlineData(ReactionSlot.Corner.Left)]
    public void The_reaction_sits_on_the_characters_upper_corner(ReactionSlot.Corner side)
    {
        // The character is 200 x 100 at (100, 50) inside a group moved to (300, 400): its upper corners are at (300, 500) and (500, 500).
        var group = Add("Group", new Vector2(300, 400), new Vector2(10, 10));
        var cat = Add("Cat", new Vector2(100, 50), new Vector2(200, 100), group.Transform);
        var pose = Add("PoseWin", new Vector2(-50, -50), new Vector2(10, 10), active: false);
        var mark = Add("Mark", new Vector2(0, 0), new Vector2(40, 40), pose.Transform);
        var slot = mark.AddComponent<ReactionSlot>();
        slot.character = cat;
        slot.side = side;
        slot.overlap = 0.25f;
        w.Step();

        pose.SetActive(true);

        // A quarter of the mark overlaps the corner: its centre is 10 units out and 10 up from it.
        var expected = side == ReactionSlot.Corner.Right ? new Vector2(510, 510) : new Vector2(290, 510);
        var at = mark.Transform.Position;
        Assert.Equal(expected.X, at.X, 2);
        Assert.Equal(expected.Y, at.Y, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_following_reaction_stays_on_a_character_that_moves_and_a_placed_one_stays_put(bool follow)
    {
        var cat = Add("Cat", new Vector2(100, 100), new Vector2(100, 100));
        var mark = Add("Mark", new Vector2(0, 0), new Vector2(40, 40), active: false);
        var slot = mark.AddComponent<ReactionSlot>();
        slot.character = cat;
        slot.overlap = 0.5f;
        slot.follow = follow;
        mark.SetActive(true);
        w.Step();

        cat.Transform.LocalPosition = new Vector3(300, 200, 0);
        w.Step(2);

        // With half of it over the corner, the mark's centre is the character's upper right corner.
        var expected = follow ? new Vector2(350, 250) : new Vector2(150, 150);
        var at = mark.Transform.Position;
        Assert.Equal(expected.X, at.X, 2);
        Assert.Equal(expected.Y, at.Y, 2);
    }
}
