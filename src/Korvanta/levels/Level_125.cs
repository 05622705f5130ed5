using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A tap wins, putting the snare's win look in its place, with the reaction character; the scene's
/// finished gesture loses.
/// </summary>
public sealed class Level_125 : Level
{
    public SceneObject snare = null!, snareWin = null!;

    public void InteractiveWin()
    {
        if (!Decided) WinFinish(snare, snareWin, emoji: true);
    }

    public override void OnUpdate()
    {
        if (!Decided) LoseFinish();
    }
}
