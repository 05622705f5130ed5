using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Carry one object to its drop point to win; a finished gesture loses. A tap opens or closes the
/// curtain with its sound, before and after the ending alike: it only ever changes the curtain.
/// </summary>
public sealed class Level_103 : Level
{
    public SceneObject objDragWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Hit radius of the drop point, in world units (strictly less counts).</summary>
    public float offset;
    public SceneObject target = null!;
    /// <summary>The drawn closed curtain; open, nothing is drawn in its place.</summary>
    public SceneObject curtainClose = null!;
    public AudioClip sfxCurtain = null!;
    /// <summary>The curtain is closed now; the scene sets how it starts, matching whether curtainClose is shown.</summary>
    public bool isCloseCurtain;

    protected override void Start()
    {
        PrepareDrag(objDragWin, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragWin.GetComponent<Canvas>()!;
    }

    public void DragItemWin() => RaisedLift(objDragWin, targetScale, canvas);

    public void EndDragItemWin()
    {
        if (RaisedDropInside(objDragWin, originalScale, posDefault, canvas, target, offset)) WinFinish();
    }

    /// <summary>The curtain is the player's to play with whatever the level's state: no guard.</summary>
    public void TapCurtain()
    {
        isCloseCurtain = !isCloseCurtain;
        curtainClose.SetActive(isCloseCurtain);
        SoundManager.instance?.PlayAudioClip(sfxCurtain);
    }

    public override void OnUpdate()
    {
        if (!Decided) LoseFinish();
    }
}
