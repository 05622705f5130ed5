namespace Korvanta.Engine.Tweens;

/// <summary>
/// Where a new tween lives: a world, or a scene object, transform or component of one. An object or
/// component also becomes the tween's target, so the tween stops when it is destroyed.
/// </summary>
public readonly struct TweenOwner
{
    public World World { get; }
    public object? Target { get; }

    TweenOwner(World world, object? target)
    {
        World = world;
        Target = target;
    }

    public static implicit operator TweenOwner(World world) => new(world ?? throw new ArgumentNullException(nameof(world)), null);
    public static implicit operator TweenOwner(SceneObject obj) => new(WorldOf(obj), obj);
    public static implicit operator TweenOwner(Transform transform) => new(WorldOf(transform.SceneObject), transform);
    public static implicit operator TweenOwner(Component component) => new(WorldOf(component.SceneObject), component);

    static World WorldOf(SceneObject obj) =>
        obj.World ?? throw new InvalidOperationException($"{obj} is not in a world, so it cannot be tweened");
}
