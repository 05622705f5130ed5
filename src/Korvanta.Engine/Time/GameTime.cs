namespace Korvanta.Engine;

/// <summary>The world's clock. Scaled time drives routines and tweens; headless runs use a fixed step.</summary>
public sealed class GameTime
{
    /// <summary>Seconds of scaled game time since the world started, as of this frame.</summary>
    public double Now { get; private set; }
    /// <summary>Scaled seconds since the last frame.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double UnscaledNow { get; private set; }
    public long FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Frames per second the platform aims for (the windowed platform honours it).</summary>
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>When set, every frame lasts exactly this many seconds (headless runs).</summary>
    public double? FixedStep { get; set; }

    long fixedFrames;
    // On the fixed step, scaled time counts frames from the last change of the time scale, so it
    // stays exact (81 frames at 1/60 are 1.35 s) and a pause resumes where it stopped.
    long scaleSinceFrame;
    double scaleSinceNow;
    float scaleInForce = 1f;

    internal void Advance(double platformDelta)
    {
        double dt;
        if (FixedStep is { } step)
        {
            if (TimeScale != scaleInForce)
            {
                scaleInForce = TimeScale;
                scaleSinceFrame = fixedFrames;
                scaleSinceNow = Now;
            }
            fixedFrames++;
            double unscaledNow = fixedFrames * step;
            dt = unscaledNow - UnscaledNow;
            UnscaledNow = unscaledNow;
            double now = scaleSinceNow + (fixedFrames - scaleSinceFrame) * step * scaleInForce;
            DeltaTime = (float)(now - Now);
            Now = now;
        }
        else
        {
            dt = Math.Clamp(platformDelta, 0, 0.1);
            UnscaledNow += dt;
            DeltaTime = (float)(dt * TimeScale);
            Now += dt * TimeScale;
        }
        UnscaledDeltaTime = (float)dt;
        FrameCount++;
    }
}
