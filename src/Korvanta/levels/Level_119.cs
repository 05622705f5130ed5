namespace Korvanta;

/// <summary>The scene's finished gesture is the whole puzzle: it wins with the reaction character. Nothing loses. Base flags.</summary>
public sealed class Level_119 : Level
{
    public override void OnUpdate()
    {
        if (!Decided) WinFinish(emoji: true);
    }
}
