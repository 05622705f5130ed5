using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A short message on a paper pill near the bottom of the screen, above the HUD buttons: it fades in,
/// stays a few seconds and fades away. One toast lives in the game scene, above every screen, so
/// anything can tell the player something with <see cref="Show"/> (where the shared picture went,
/// that progress cannot be saved). A new message replaces the one on show.
/// </summary>
public sealed class Toast : Component
{
    static readonly ServiceInstance<Toast> Slot = new();

    /// <summary>The pill's group: shown and hidden, and faded.</summary>
    public CanvasGroup? group;
    public Text? label;
    /// <summary>Seconds the message stays fully shown.</summary>
    public float showSeconds = 2.5f;

    const float FadeInSeconds = 0.2f;
    const float FadeOutSeconds = 0.3f;

    public Toast() => Slot.Built(this);

    /// <summary>Forgets the registered toast (each test builds a new world).</summary>
    internal static void ResetInstance() => Slot.Reset();

    /// <summary>
    /// Shows the message on the game's toast. Without a game scene (a bare test world) there is
    /// nowhere to show it, and the log keeps it instead.
    /// </summary>
    public static void Show(string message)
    {
        if (Slot.Current is { } toast) toast.Present(message);
        else Log.Info($"Toast (no game scene to show it): {message}");
    }

    /// <summary>The message on show in the game scene, or null when none is.</summary>
    public static string? Showing => Slot.Current?.Message;

    /// <summary>The message on show, or null when the pill is hidden.</summary>
    public string? Message => group is { } g && g.SceneObject.ActiveInHierarchy ? label?.text : null;

    protected override void Awake()
    {
        if (!Slot.TryRegister(this)) World.Destroy(SceneObject);
    }

    public void Present(string message)
    {
        var g = group!;
        g.SceneObject.SetActive(true);
        label!.text = message;
        g.KillTweens();
        g.alpha = 0;
        new Sequence(g)
            .Append(g.FadeTo(1f, FadeInSeconds).SetEase(Ease.OutQuad))
            .AppendInterval(showSeconds)
            .Append(g.FadeTo(0f, FadeOutSeconds).SetEase(Ease.InQuad))
            .AppendCallback(() => g.SceneObject.SetActive(false));
    }

    public void Hide()
    {
        group?.KillTweens();
        group?.SceneObject.SetActive(false);
    }
}
