using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Two tap targets that change their own picture: the right one turns into the win picture and wins,
/// with the reaction character; the wrong one turns into the lose picture and loses. A finished
/// gesture changes nothing.
/// </summary>
public sealed class Level_26 : Level
{
    public Sprite spriteWin = null!;
    public Sprite spriteLose = null!;
    public new bool isWin;
    public new bool isLose;

    bool Decided => isWin || isLose;

    /// <summary>The scene passes the image that was tapped.</summary>
    public void InteractiveWin(Image image)
    {
        if (Decided) return;
        isWin = true;
        image.sprite = spriteWin;
        DOWin();
        ShowEmoji();
    }

    public void InteractiveLose(Image image)
    {
        if (Decided) return;
        isLose = true;
        image.sprite = spriteLose;
        DOLose();
    }

    /// <summary>A finished gesture changes nothing here.</summary>
    public override void OnUpdate() => base.OnUpdate();
}
