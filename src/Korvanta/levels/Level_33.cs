using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Two dragged objects, each losing when dropped on its own trap and showing its own mishap; each
/// grows by its own percentage while held. The scene's gesture component wins.
/// </summary>
public sealed class Level_33 : OwnFlagsLevel
{
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public SceneObject targetLose = null!;
    /// <summary>Hit radius of the first trap, in world units (a drop this far away still hits).</summary>
    public float offsetLose;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;

    public SceneObject objDragLose1 = null!;
    public Vector2 posDefault1;
    public SceneObject targetLose1 = null!;
    /// <summary>Hit radius of the second trap, in world units.</summary>
    public float offsetLose1;
    public float percentScale1 = 130f;
    public Vector3 targetScale1, originalScale1;

    public SceneObject objLose = null!, objLose1 = null!;

    protected override void Start()
    {
        PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);
        PrepareDrag(objDragLose1, percentScale1, out posDefault1, out targetScale1, out originalScale1);
    }

    public void DragLose()
    {
        if (!Decided) DragLift.Lift(objDragLose, targetScale);
    }

    public void EndDragLose()
    {
        if (EndDrop(objDragLose, originalScale, posDefault, DropTest.Within(objDragLose, targetLose, offsetLose)) && !Decided)
            LoseFinish(show: objLose);
    }

    public void DragLose1()
    {
        if (!Decided) DragLift.Lift(objDragLose1, targetScale1);
    }

    public void EndDragLose1()
    {
        if (EndDrop(objDragLose1, originalScale1, posDefault1, DropTest.Within(objDragLose1, targetLose1, offsetLose1)) && !Decided)
            LoseFinish(show: objLose1);
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        WinFinish();
    }
}
