using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Two things to carry. The first wins on its target, strictly inside its radius, drawing above the
/// scene while held. The second is tried against its winning place first and then its losing place,
/// each counting its edge, and slides home from anywhere else. The scene's finished gesture loses.
/// Both endings put away the shared target and bring in what came of it.
/// </summary>
public sealed class Level_94 : OwnFlagsLevel
{
    public SceneObject objDragWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    public SceneObject target = null!;
    /// <summary>Hit radius of <see cref="target"/>; a drop exactly this far away misses.</summary>
    public float offset;

    public SceneObject objDrag = null!;
    public Vector2 posDefault1;
    public float percentScale1 = 130f;
    public Vector3 targetScale1, originalScale1;
    /// <summary>Hit radius of both places of <see cref="objDrag"/>; a drop exactly this far away hits.</summary>
    public float offset1;
    public SceneObject targetWin = null!, targetLose = null!;

    public SceneObject objWin = null!, objLose = null!, objTarget = null!;
    public SceneObject afterWin = null!, afterLose = null!;

    protected override void Start()
    {
        PrepareDrag(objDragWin, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragWin.GetComponent<Canvas>()!;
        PrepareDrag(objDrag, percentScale1, out posDefault1, out targetScale1, out originalScale1);
    }

    // Either ending takes the place everything was aimed at away with the swap.
    void Win()
    {
        objTarget.SetActive(false);
        WinFinish(objWin, afterWin);
    }

    void Lose()
    {
        objTarget.SetActive(false);
        LoseFinish(objLose, afterLose, emoji: true);
    }

    public void DragItemWin() => RaisedLift(objDragWin, targetScale, canvas);

    public void EndDragItemWin()
    {
        if (RaisedDropInside(objDragWin, originalScale, posDefault, canvas, target, offset)) Win();
    }

    public void DragItem() => GuardedLift(objDrag, targetScale1);

    public void EndDragItem()
    {
        int hit = EndDrop(objDrag, originalScale1, posDefault1, DropTest.FirstWithin(objDrag, offset1, targetWin, targetLose));
        if (hit < 0 || Decided) return;
        if (hit == 0) Win();
        else Lose();
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        Lose();
    }
}
