using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A tap wins and shows its after-win object. A curtain opens and closes at each tap and decides
/// nothing. A finished gesture loses.
/// </summary>
public sealed class Level_87 : Level
{
    public SceneObject objAfterWin = null!;
    public SceneObject curtainOpen = null!, curtainClose = null!;
    public bool isCloseCurtain;

    public void InteractiveWin()
    {
        if (!Decided) WinFinish(show: objAfterWin);
    }

    public void TapCurtain() => CurtainToggle.Toggle(ref isCloseCurtain, curtainOpen, curtainClose);

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) LoseFinish();
    }
}
