using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>Where the pointer is: over the user interface or not, and which world point lies under it.</summary>
public static class InputUtil
{
    /// <summary>How far in front of the camera a dragged object is placed under the finger.</summary>
    public const float DragDepth = 6f;

    /// <summary>Whether the pointer is over any raycast target of the user interface.</summary>
    public static bool CheckTouchUI(World world)
    {
        // The list is rebuilt only in frames with a finger down; the pointer may hover without one.
        world.DrawList.Build();
        return world.Pointers.IsOverUI(world.Input.PointerPosition);
    }

    /// <summary>The world point under the pointer, at the given depth (its z).</summary>
    public static Vector3 PointerToWorld(World world, float depth) =>
        new(world.Camera.ScreenToWorld(world.Input.PointerPosition), depth);

    /// <summary>Puts the object's world position under the pointer, at the drag depth.</summary>
    public static void FollowPointer(Transform transform) =>
        transform.Position = PointerToWorld(transform.SceneObject.World!, DragDepth);
}
