using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One object, two drop points tried winning one first: the winning one turns the first picture to
/// its "on" sprite and wins, the losing one turns the second and loses. No flag is set: the counted
/// drop takes the object's drags away, and that is what ends the play.
/// </summary>
public sealed class Level_79 : Level
{
    public SceneObject objDrag = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public float offset;
    public SceneObject targetWin = null!, targetLose = null!;
    public Image game1 = null!, game2 = null!;
    public Sprite game1On = null!, game2On = null!;

    protected override void Start() => PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItem() => DragLift.Lift(objDrag, targetScale);

    public void EndDragItem()
    {
        switch (EndDrop(objDrag, originalScale, posDefault, DropTest.FirstWithin(objDrag, offset, targetWin, targetLose)))
        {
            case 0: game1.sprite = game1On; DOWin(); break;
            case 1: game2.sprite = game2On; DOLose(); break;
        }
    }
}
