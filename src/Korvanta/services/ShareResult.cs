namespace Korvanta;

/// <summary>What became of a share, and the line the player is shown about it.</summary>
public sealed record ShareResult(ShareResult.Outcome Kind, string Message, string? SharedFile = null, string? PicturesCopy = null)
{
    public enum Outcome { Saved, NeedsWindow, NotSaved }

    public bool Saved => Kind == Outcome.Saved;
}
