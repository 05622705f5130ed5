using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// The steps level scripts are made of, each carried once here so that a level class reads as its
/// fields and a few lines a handler: the ending guard and the flags it reads, the win and lose
/// finishes, the start of a dragged object and the end of its drop.
/// </summary>
public abstract partial class Level
{
    /// <summary>The ending guard: once the level has decided, its handlers do nothing.</summary>
    protected virtual bool Decided => isWin || isLose;

    /// <summary>Sets the level's win flag (its own pair where it has one).</summary>
    protected virtual void MarkWon() => isWin = true;

    /// <summary>Sets the level's lose flag (its own pair where it has one).</summary>
    protected virtual void MarkLost() => isLose = true;

    /// <summary>The ending guard and the win flag in one step: false when the level had already decided.</summary>
    protected bool BeginWin()
    {
        if (Decided) return false;
        MarkWon();
        return true;
    }

    /// <summary>The ending guard and the lose flag in one step: false when the level had already decided.</summary>
    protected bool BeginLose()
    {
        if (Decided) return false;
        MarkLost();
        return true;
    }

    /// <summary>
    /// The win finish: the flag, the before object out and the after object in, the hint away and
    /// the win reported; the reaction character comes in last where the level has one.
    /// </summary>
    protected void WinFinish(SceneObject? hide = null, SceneObject? show = null, bool emoji = false)
    {
        MarkWon();
        Swap(hide, show);
        DOWin();
        if (emoji) ShowEmoji();
    }

    /// <summary>The lose finish, the same steps with the lose flag and the loss reported.</summary>
    protected void LoseFinish(SceneObject? hide = null, SceneObject? show = null, bool emoji = false)
    {
        MarkLost();
        Swap(hide, show);
        DOLose();
        if (emoji) ShowEmoji();
    }

    /// <summary>One object out, another in; either may be left out.</summary>
    protected static void Swap(SceneObject? hide, SceneObject? show)
    {
        hide?.SetActive(false);
        show?.SetActive(true);
    }

    /// <summary>
    /// The start of a dragged object: its home (local x and y), then its lifted scale (percentScale
    /// of its scale now, z 0) and its resting scale.
    /// </summary>
    protected static void PrepareDrag(SceneObject obj, float percentScale, out Vector2 posDefault, out Vector3 targetScale, out Vector3 originalScale)
    {
        posDefault = DragLift.Home(obj);
        (targetScale, originalScale) = DragLift.Scales(obj, percentScale);
    }

    /// <summary>
    /// The end of a drop whose hit the caller has tested: the object shrinks back to rest; a hit
    /// settles it (no more drags) and takes the hint away; a miss slides it home with the fail
    /// sound. Returns the hit, for the caller's ending.
    /// </summary>
    protected bool EndDrop(SceneObject obj, Vector3 originalScale, Vector2 posDefault, bool hit) =>
        EndDrop(obj, originalScale, posDefault, hit ? 0 : -1) == 0;

    /// <summary>
    /// The same for a drop tested against several places in turn: <paramref name="hit"/> is the
    /// index of the place hit (<see cref="DropTest.FirstWithin"/>), or -1 for none, and is returned.
    /// </summary>
    protected int EndDrop(SceneObject obj, Vector3 originalScale, Vector2 posDefault, int hit)
    {
        DragLift.Lower(obj, originalScale);
        if (hit < 0)
        {
            SnapBack.Home(obj, posDefault);
            return hit;
        }
        DropTest.Settle(obj);
        HideHint();
        return hit;
    }

    /// <summary>
    /// The end of a rope drop whose hit the caller has tested (a rope end is not scaled while held): a
    /// hit settles the object and takes the hint away; a miss slides it home with the fail sound, the
    /// rope following it all the way, and runs <paramref name="backHome"/> once it is there. Returns the hit.
    /// </summary>
    protected bool EndRopeDrop(SceneObject obj, Vector2 posDefault, LineRenderer line, SceneObject startPos, SceneObject endPos,
        bool hit, Action? backHome = null)
    {
        if (hit)
        {
            DropTest.Settle(obj);
            HideHint();
            return true;
        }
        RopeDrag.SnapBack(obj, posDefault, line, startPos.Transform, endPos.Transform).OnComplete(backHome);
        return false;
    }
}
