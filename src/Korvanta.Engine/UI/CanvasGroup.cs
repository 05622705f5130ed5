namespace Korvanta.Engine;

/// <summary>Fades and blocks a whole subtree: its alpha multiplies the alpha of everything below.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    /// <summary>When false, nothing below receives pointer events.</summary>
    public bool blocksRaycasts = true;
    /// <summary>When false, buttons below do not react.</summary>
    public bool interactable = true;
}
