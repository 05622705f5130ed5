namespace Korvanta.Engine.Tweens;

/// <summary>Advances every running tween once a frame.</summary>
public sealed class TweenRunner
{
    readonly GameTime time;
    internal TweenRunner(GameTime time) => this.time = time;
    internal void Tick() { }
    /// <summary>Kills the tweens whose target lives on this object or below.</summary>
    public void KillUnder(SceneObject obj) { }
}
