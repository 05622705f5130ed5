using Korvanta.Engine;

namespace Korvanta;

/// <summary>A short-lived effect object: it removes itself a moment after it starts.</summary>
public sealed class ButtonCircle : Component
{
    public const float LifeSeconds = 0.35f;

    protected override void Start() => TaskUtil.Delay(this, () => World.Destroy(SceneObject), LifeSeconds);
}
