using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A tap wins by giving the win image its after picture; the scene's finished gesture loses and puts
/// the lose after object in place of its before one.
/// </summary>
public sealed class Level_65 : Level
{
    public Image objWin = null!;
    public Sprite sprWin = null!;
    public SceneObject beforeLose = null!, afterLose = null!;

    public void InteractiveWin()
    {
        if (!BeginWin()) return;
        objWin.sprite = sprWin;
        DOWin();
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        LoseFinish(beforeLose, afterLose);
    }
}
