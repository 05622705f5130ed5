using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Two tap targets that change their own picture: the right one turns into the win picture and wins,
/// with the reaction character; the wrong one turns into the lose picture and loses. A finished
/// gesture changes nothing.
/// </summary>
public sealed class Level_26 : OwnFlagsLevel
{
    public Sprite spriteWin = null!, spriteLose = null!;

    /// <summary>The scene passes the image that was tapped.</summary>
    public void InteractiveWin(Image image)
    {
        if (!BeginWin()) return;
        image.sprite = spriteWin;
        WinFinish(emoji: true);
    }

    public void InteractiveLose(Image image)
    {
        if (!BeginLose()) return;
        image.sprite = spriteLose;
        LoseFinish();
    }

    /// <summary>A finished gesture changes nothing here.</summary>
    public override void OnUpdate() => base.OnUpdate();
}
