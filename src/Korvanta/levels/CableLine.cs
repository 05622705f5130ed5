using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A cable, string or lead drawn by the line renderer on the same object from one scene object to
/// another, its ends kept on them every frame: whatever moves an end (a drag, a tween, a pose) takes
/// the cable along, with no code in the level.
/// </summary>
public sealed class CableLine : Component
{
    /// <summary>The fixed end, as a rule (a machine, a wall, a hand).</summary>
    public SceneObject from = null!;
    /// <summary>The end that moves, as a rule (a plug, a kite, a ball).</summary>
    public SceneObject to = null!;

    LineRenderer line = null!;

    protected override void Awake() => line = GetComponent<LineRenderer>()
        ?? throw new InvalidOperationException($"{SceneObject.Name}: a CableLine needs a LineRenderer on the same object");

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    void Follow()
    {
        line.start = XY(from.Transform.Position);
        line.end = XY(to.Transform.Position);
    }

    static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
