using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// The root of the cross-promotion widget, a little TV: its parts, set in the widget's scene file, the
/// ease of the screen's pop-in, and what a tap does. The widget is made at its design size and moved
/// into whichever screen area asks for it, scaled to fit.
/// </summary>
public sealed class CrossAdsPrefab : Component
{
    public Transform? farther;
    /// <summary>The game's name under the TV.</summary>
    public Text? txtShowName;
    /// <summary>The TV: popped in and faded in when a preview shows.</summary>
    public SceneObject? tv;
    /// <summary>The part shown together with the TV (the name plate).</summary>
    public SceneObject? obcrossinstall;
    /// <summary>The ease of the TV's pop-in.</summary>
    public Ease curveIn = Ease.OutBack;
    /// <summary>The preview on the TV's screen.</summary>
    public VideoPlayer? videoPlayer;
    /// <summary>The name on the card the screen shows when the preview cannot play.</summary>
    public Text? stillName;

    /// <summary>Run on a tap.</summary>
    public Callback? OnClickCross;

    /// <summary>Bound to the widget's button.</summary>
    public void ClickCross() => OnClickCross?.Invoke();

    /// <summary>Puts the widget in the middle of a screen area, as large as fits, upright.</summary>
    public void MoveInto(Transform container)
    {
        var t = Transform;
        var design = t.SizeDelta;
        World.SetParent(SceneObject, container);
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f);
        t.AnchoredPosition = Vector2.Zero;
        t.LocalRotation = 0;
        var room = container.Size;
        float fit = design.X > 0 && design.Y > 0 ? MathF.Min(room.X / design.X, room.Y / design.Y) : 1f;
        t.LocalScale = new Vector3(fit, fit, 1);
    }
}
