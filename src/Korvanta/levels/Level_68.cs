using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// One object to drag and two places to drop it, with one radius (strictly less than
/// <see cref="offset"/>): the winning place is tried first, so a drop near both wins. A curtain taps
/// open and closed, ends nothing and keeps answering after the ending.
/// </summary>
public sealed class Level_68 : Level
{
    public SceneObject objDrag = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    public float offset;
    public SceneObject targetWin = null!, targetLose = null!;
    public SceneObject beforeWin = null!, afterWin = null!;
    public SceneObject curtainOpen = null!, curtainClose = null!;
    public AudioClip sfxCurtain = null!;
    public bool isCloseCurtain;

    protected override void Start()
    {
        PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDrag.GetComponent<Canvas>()!;
    }

    public void DragItem()
    {
        if (Decided) return;
        DragLift.Lift(objDrag, targetScale);
        canvas.overrideSorting = true;
    }

    public void EndDragItem()
    {
        canvas.overrideSorting = false;
        int hit = DropTest.Inside(objDrag, targetWin, offset) ? 0 : DropTest.Inside(objDrag, targetLose, offset) ? 1 : -1;
        switch (EndDrop(objDrag, originalScale, posDefault, hit))
        {
            case 0 when !Decided: WinFinish(beforeWin, afterWin); break;
            case 1 when !Decided: LoseFinish(); break;
        }
    }

    public void TapCurtain() => CurtainToggle.Toggle(ref isCloseCurtain, curtainOpen, curtainClose, sfxCurtain);

    /// <summary>No gesture ends this level.</summary>
    public override void OnUpdate() => base.OnUpdate();
}
