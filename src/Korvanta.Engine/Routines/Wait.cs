namespace Korvanta.Engine;

/// <summary>Things a routine can yield. Yielding null waits for the next frame.</summary>
public abstract class WaitInstruction
{
    internal abstract bool IsDone(GameTime time, long startFrame, double startTime);
}

public static class Wait
{
    /// <summary>Waits this many seconds of scaled game time, and at least until the next frame.</summary>
    public static WaitInstruction Seconds(double seconds) => new WaitSeconds(seconds);

    public static readonly WaitInstruction NextFrame = new WaitNextFrame();

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static readonly WaitInstruction EndOfFrame = new WaitEndOfFrame();

    public static WaitInstruction Until(Func<bool> condition) => new WaitUntil(condition);

    sealed class WaitSeconds(double seconds) : WaitInstruction
    {
        internal override bool IsDone(GameTime time, long startFrame, double startTime) =>
            time.FrameCount > startFrame && time.Now - startTime >= seconds - 1e-9;
    }

    sealed class WaitNextFrame : WaitInstruction
    {
        internal override bool IsDone(GameTime time, long startFrame, double startTime) => time.FrameCount > startFrame;
    }

    internal sealed class WaitEndOfFrame : WaitInstruction
    {
        internal override bool IsDone(GameTime time, long startFrame, double startTime) => true;
    }

    sealed class WaitUntil(Func<bool> condition) : WaitInstruction
    {
        internal override bool IsDone(GameTime time, long startFrame, double startTime) => condition();
    }
}
