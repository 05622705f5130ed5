using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Puts a reaction (a "!", a heart, the reaction character) at the upper corner of the character
/// it belongs to, whenever it shows, so it never lands on the sun or the window by accident. The
/// scene names the character; the side says which upper corner.
/// </summary>
public sealed class ReactionSlot : Component
{
    public enum Corner { Right, Left }

    /// <summary>The character that reacts.</summary>
    public SceneObject character = null!;
    public Corner side = Corner.Right;
    /// <summary>How far the reaction overlaps the character's corner, as a share of its own size.</summary>
    public float overlap = 0.35f;
    /// <summary>Stays on the corner every frame (a frame behind the tweens), for a character that moves while the reaction shows.</summary>
    public bool follow;

    protected override void OnEnable() => Place();

    protected override void Update()
    {
        if (follow) Place();
    }

    /// <summary>Moves the reaction onto the character's corner, in world space, so the two may have different parents.</summary>
    public void Place()
    {
        var rect = character.Transform.LocalRect;
        float x = side == Corner.Right ? rect.XMax : rect.X;
        var corner = character.Transform.LocalToWorldPoint(new Vector2(x, rect.YMax));
        var own = Transform.Size * (0.5f - overlap);
        var at = corner + new Vector2(side == Corner.Right ? own.X : -own.X, own.Y);
        var p = Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y, p.Z);
    }
}
