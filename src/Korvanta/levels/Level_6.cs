using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// An object tied by a rope to a fixed point, dragged onto its target to win. No end flags, no lift
/// and no guard: once the drop counts, the object's disabled pointer events keep it from counting again.
/// </summary>
public sealed class Level_6 : Level
{
    public SceneObject objDrag = null!, target = null!;
    /// <summary>Hit radius of the target, in world units.</summary>
    public float offset;
    public Vector2 posDefault;
    public LineRenderer lineRenderer = null!;
    /// <summary>The fixed end of the rope, and the end that moves with the dragged object.</summary>
    public SceneObject startPos = null!, endPos = null!;
    public SceneObject after = null!;
    public AudioClip? sfxRope;
    /// <summary>Lets the rope sound play once per drag.</summary>
    public bool allowSfxRope = true;

    protected override void Start()
    {
        posDefault = DragLift.Home(objDrag);
        RopeDrag.Reset(lineRenderer, startPos.Transform);
    }

    public void DragItem()
    {
        DragLift.FollowPointer(objDrag);
        RopeDrag.Follow(lineRenderer, endPos.Transform);
        if (!allowSfxRope) return;
        allowSfxRope = false;
        SoundManager.instance?.PlayAudioClip(sfxRope);
    }

    public void EndDragItem()
    {
        allowSfxRope = true;
        if (!DropTest.Within(objDrag, target, offset))
        {
            RopeDrag.SnapBack(objDrag, posDefault, lineRenderer, startPos.Transform, endPos.Transform);
            return;
        }
        DropTest.Settle(objDrag);
        HideHint();
        OnUpdate();
    }

    /// <summary>The win, from the drop or from a gesture component.</summary>
    public override void OnUpdate()
    {
        base.OnUpdate();
        objDrag.SetActive(false);
        Swap(lineRenderer.SceneObject, after);
        DOWin();
        ShowEmoji();
    }
}
