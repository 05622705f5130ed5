using System.Numerics;

namespace Korvanta.Engine.Automation;

/// <summary>
/// Where a player would put a finger to touch an object: a point inside the window whose hit test
/// goes to the object or one of its children, as a player taps the visible part of a thing (or, for
/// a part that takes no touches of its own, to the object it is drawn on, as a pointer on a knob). The centre
/// of its rectangle when that is such a point, else the nearest one found over the object and its
/// children. Positions are design units.
/// </summary>
static class TouchPoints
{
    const int Grid = 24;

    /// <summary>A point of the object that a press lands on; fails naming what a press at its centre would reach instead.</summary>
    public static Vector2 On(World world, SceneObject obj)
    {
        world.DrawList.Build();
        var center = AutomationDriver.CenterOf(obj);
        if (Takes(world, obj, center)) return center;
        var bounds = Bounds(obj);
        var best = (Found: false, Point: center, Distance: float.MaxValue);
        for (int i = 0; i <= Grid; i++)
            for (int j = 0; j <= Grid; j++)
            {
                var p = new Vector2(bounds.X + bounds.Width * i / Grid, bounds.Y + bounds.Height * j / Grid);
                float d = Vector2.DistanceSquared(p, center);
                if (d < best.Distance && Takes(world, obj, p)) best = (true, p, d);
            }
        if (best.Found) return best.Point;
        throw new AutomationException($"no point of {obj.Transform.Path} can be touched: a press at its centre goes to {Describe(world, center)}");
    }

    /// <summary>How far left and right of a point, up to max, presses still land on the object.</summary>
    public static float Reach(World world, SceneObject obj, Vector2 at, float max)
    {
        const float Step = 2f;
        float reach = 0;
        for (float x = Step; x <= max; x += Step)
        {
            if (!Takes(world, obj, at + new Vector2(x, 0)) || !Takes(world, obj, at - new Vector2(x, 0))) break;
            reach = x;
        }
        return reach;
    }

    /// <summary>
    /// Whether a press at the design point is inside the window and lands on the object or a child of
    /// it, or on the object it is a part of (a pointer that takes no touches, drawn on a knob that turns).
    /// </summary>
    static bool Takes(World world, SceneObject obj, Vector2 point)
    {
        var screen = world.Camera.WorldToScreen(point);
        var size = world.Camera.ScreenSize;
        if (screen.X < 0 || screen.Y < 0 || screen.X > size.X || screen.Y > size.Y) return false;
        return world.Pointers.RaycastAt(screen) is { } hit
               && (hit.Transform.IsChildOf(obj.Transform) || obj.Transform.IsChildOf(hit.Transform));
    }

    /// <summary>What a press at the design point would reach: the object that receives it, else the graphic it lands on.</summary>
    static string Describe(World world, Vector2 point)
    {
        var screen = world.Camera.WorldToScreen(point);
        var size = world.Camera.ScreenSize;
        if (screen.X < 0 || screen.Y < 0 || screen.X > size.X || screen.Y > size.Y) return "nowhere (it is outside the window)";
        if (world.Pointers.PressTargetAt(screen) is { } receiver) return receiver.Transform.Path;
        return world.Pointers.RaycastAt(screen) is { } hit ? hit.Transform.Path + ", which does nothing with it" : "nothing (no graphic there takes touches)";
    }

    /// <summary>The design-unit box around the object's rectangle and those of its active children.</summary>
    static RectF Bounds(SceneObject obj)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        void Add(Transform t)
        {
            var r = t.LocalRect;
            foreach (var corner in new[] { r.Min, new Vector2(r.XMax, r.Y), new Vector2(r.X, r.YMax), new Vector2(r.XMax, r.YMax) })
            {
                var p = t.LocalToWorldPoint(corner);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            foreach (var child in t.Children)
                if (child.SceneObject.ActiveSelf) Add(child);
        }
        Add(obj.Transform);
        return RectF.FromMinMax(min, max);
    }
}
