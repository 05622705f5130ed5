using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// One object, two drop points tried winning one first; the losing one plays its sound. No flag is
/// set: the counted drop takes the object's drags away.
/// </summary>
public sealed class Level_80 : Level
{
    public SceneObject objDrag = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public float offset;
    public SceneObject targetWin = null!, targetLose = null!;
    public AudioClip sfxBook = null!;

    protected override void Start() => PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItem() => DragLift.Lift(objDrag, targetScale);

    public void EndDragItem()
    {
        switch (EndDrop(objDrag, originalScale, posDefault, DropTest.FirstWithin(objDrag, offset, targetWin, targetLose)))
        {
            case 0: DOWin(); break;
            case 1: SoundManager.instance?.PlayAudioClip(sfxBook); DOLose(); break;
        }
    }
}
