/*
 * Runs an ad card from display to close. Show must come first: it stores the owner and callbacks,
 * fills whichever parts are assigned and draws the first state; until then Update does nothing.
 * Update then advances the pop and the countdown in unscaled time, holding both while the owner is
 * paused.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// The simulator's interstitial: a card for one of our made-up games over a dimmed screen that
/// takes every touch. It can be closed once its countdown ("Close in 3") has run out.
/// </summary>
public sealed class InterstitialAdView : Component
{
    public Transform? card;
    public Text? title;
    public Text? line;
    public Image? picture;
    public Text? countdown;
    public SceneObject? closeButton;

    const float PopSeconds = 0.25f;

    AdSimulator? owner;
    Action? onClick, onClosed;
    double remaining;
    float age;
    bool closed;

    /// <summary>
    /// The tolerance absorbs rounding left by subtracting frame times; a delay of zero or less
    /// allows closing at once.
    /// </summary>
    public bool CanClose => remaining <= 1e-4;

    internal void Show(AdCreative creative, double closeDelay, AdSimulator simulator, Action onClick, Action onClosed)
    {
        owner = simulator;
        this.onClick = onClick;
        this.onClosed = onClosed;
        remaining = closeDelay;
        if (title is not null) title.text = creative.Title;
        if (line is not null) line.text = creative.Line;
        if (picture is not null) picture.sprite = World.Assets.FindSprite(creative.Sprite);
        ShowCountdown();
        Pop();
    }

    protected override void Update()
    {
        if (owner is null || closed || owner.Paused) return;
        float dt = Time.UnscaledDeltaTime;
        age += dt;
        Pop();
        if (!CanClose)
        {
            remaining -= dt;
            ShowCountdown();
        }
    }

    /// <summary>The close button's action.</summary>
    public void Close()
    {
        if (closed || !CanClose) return;
        // Set before the callback, so a repeated Close or a later tap on the card does nothing.
        closed = true;
        World.Destroy(SceneObject);
        onClosed?.Invoke();
    }

    /// <summary>The card's play button.</summary>
    public void OpenAdvertiser()
    {
        if (!closed) onClick?.Invoke();
    }

    void ShowCountdown()
    {
        if (countdown is not null)
        {
            // Rounds up with the same tolerance as CanClose: 3.0 left shows 3, 2.4 shows 3, and
            // 2.00005 shows 2.
            countdown.text = "Close in " + Math.Max(1, (int)Math.Ceiling(remaining - 1e-4));
            countdown.SceneObject.SetActive(!CanClose);
        }
        closeButton?.SetActive(CanClose);
    }

    void Pop()
    {
        if (card is null) return;
        float t = Math.Clamp(age / PopSeconds, 0, 1);
        float fit = AdOverlay.FitScale(card.Size, Transform.Size);
        // Grows from 85% of the fitted size, overshoots, and settles at it; running every frame
        // keeps the fit current after a resize.
        card.LocalScale = new Vector3(fit * (0.85f + 0.15f * Easing.Evaluate(Ease.OutBack, t)));
    }
}
