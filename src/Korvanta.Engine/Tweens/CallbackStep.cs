/*
 * Wraps an action as a zero-length tween whose loop end makes the call once its sequence's time
 * reaches the step.
 */
namespace Korvanta.Engine.Tweens;

/// <summary>A call at one point of a sequence.</summary>
internal sealed class CallbackStep : Tween
{
    readonly Action callback;

    /// <summary>
    /// Untracked, so the sequence renders it, not the runner.
    /// </summary>
    public CallbackStep(World world, Action callback) : base(world, 0, tracked: false) => this.callback = callback;

    private protected override void CaptureStart() { }
    private protected override void ApplyStart() { }
    private protected override void RenderLoop(double time, int loop) { }
    private protected override void RenderLoopEnd(int loop) => callback();
}
