using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Dropping the dragged object on its trap loses; while held it draws above the rest of the scene,
/// and after a losing drop it stays there. The scene's gesture component wins, with the reaction
/// character.
/// </summary>
public sealed class Level_40 : LosingDropLevel
{
    /// <summary>The held object's canvas has been raised for this drag.</summary>
    public bool isGetCanvas;

    protected override void OnLift()
    {
        if (isGetCanvas) return;
        CanvasOf(objDragLose).overrideSorting = true;
        isGetCanvas = true;
    }

    protected override void OnSlideHome()
    {
        isGetCanvas = false;
        CanvasOf(objDragLose).overrideSorting = false;
    }

    protected override void FinishLose() => LoseFinish();
    protected override void FinishWin() => WinFinish(emoji: true);

    static Canvas CanvasOf(SceneObject obj) => obj.GetComponent<Canvas>()!;
}
