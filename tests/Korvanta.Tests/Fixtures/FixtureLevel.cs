using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>The level script of the test levels: tapping objWin solves the level, tapping objLose fails it.</summary>
public sealed class FixtureLevel : Level
{
    public SceneObject? objWin;
    public SceneObject? objLose;

    public void TapWin()
    {
        if (isWin || isLose) return;
        isWin = true;
        DOWin();
    }

    public void TapLose()
    {
        if (isWin || isLose) return;
        isLose = true;
        DOLose();
    }
}
