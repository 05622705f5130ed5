using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>Moves a hint marker (the pointing hand) to a place over and over, jumping back to its start each pass.</summary>
public sealed class HintMove : Component
{
    /// <summary>Where each pass ends, in the parent's space.</summary>
    public Vector2 Pos;
    /// <summary>Seconds per pass.</summary>
    public float t;
    Transform rect = null!;

    protected override void Start()
    {
        rect = Transform;
        rect.LocalMoveTo(new Vector3(Pos.X, Pos.Y, 0), t).SetLoops(-1, LoopType.Restart);
    }
}
