using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A short message at the bottom of the screen that fades in, stays a few seconds and fades away
/// (where the shared picture went, or why it did not). A new message replaces the one on show.
/// </summary>
public sealed class Toast : Component
{
    public CanvasGroup? group;
    public Text? label;
    /// <summary>Seconds the message stays fully shown.</summary>
    public float showSeconds = 3f;

    const float FadeInSeconds = 0.2f;
    const float FadeOutSeconds = 0.3f;

    /// <summary>The message on show, or null when the toast is hidden.</summary>
    public string? Message => SceneObject.ActiveInHierarchy ? label?.text : null;

    public void Show(string message)
    {
        SceneObject.SetActive(true);
        label!.text = message;
        var g = group!;
        g.KillTweens();
        g.alpha = 0;
        new Sequence(g)
            .Append(g.FadeTo(1f, FadeInSeconds).SetEase(Ease.OutQuad))
            .AppendInterval(showSeconds)
            .Append(g.FadeTo(0f, FadeOutSeconds).SetEase(Ease.InQuad))
            .AppendCallback(() => SceneObject.SetActive(false));
    }

    public void Hide()
    {
        group?.KillTweens();
        SceneObject.SetActive(false);
    }

    // A message belongs to the screen it was shown on: it goes when that screen closes.
    protected override void OnDisable() => Hide();
}
