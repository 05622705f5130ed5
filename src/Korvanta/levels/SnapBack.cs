using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>A missed drop: the fail sound, and the object slides home.</summary>
public static class SnapBack
{
    public const float SlideSeconds = 0.25f;

    /// <summary>Plays the fail sound and slides the object to (home, 0) in its parent's space.</summary>
    public static Tweener Home(SceneObject obj, Vector2 posDefault)
    {
        SoundManager.instance?.PlaySoundFail();
        return Slide(obj, posDefault);
    }

    /// <summary>The slide home alone, without the sound.</summary>
    public static Tweener Slide(SceneObject obj, Vector2 posDefault) =>
        obj.Transform.LocalMoveTo(new Vector3(posDefault.X, posDefault.Y, 0), SlideSeconds);
}
