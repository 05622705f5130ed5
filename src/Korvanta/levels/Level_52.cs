using Korvanta.Engine;

namespace Korvanta;

/// <summary>A tap gives an image its winning picture and wins; the scene's finished gesture loses.</summary>
public sealed class Level_52 : OwnFlagsLevel
{
    public Image objWin = null!;
    /// <summary>The picture <see cref="objWin"/> shows once the level is won.</summary>
    public Sprite spriteObjWin = null!;

    public void InteractiveWin()
    {
        if (Decided) return;
        objWin.sprite = spriteObjWin;
        WinFinish();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) LoseFinish();
    }
}
