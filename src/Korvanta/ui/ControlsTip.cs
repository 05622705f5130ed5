using System.Collections;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Shows once, on the first level that needs two fingers (a pinch component, or a level that pinches by itself), how a mouse makes two fingers: a card
/// above the HUD buttons, which taps pass through, until the player first touches the screen or a
/// few seconds have gone. Remembered in the store, so it does not come again, also after a restart.
/// </summary>
public sealed class ControlsTip : Component
{
    public const string ShownKey = "MouseTipShownKey";

    public CanvasGroup? group;
    /// <summary>Seconds the tip stays fully shown.</summary>
    public float showSeconds = 6f;

    const float FadeSeconds = 0.3f;

    public bool IsShowing => SceneObject.ActiveInHierarchy;

    /// <summary>Shows the tip if this level is the first with a pinch the player meets.</summary>
    public void OfferFor(SceneObject level)
    {
        if (!NeedsTwoFingers(level)) return;
        var store = GameStore.Require();
        if (store.GetInt(ShownKey) != 0) return;
        store.SetInt(ShownKey, 1);
        Log.Info("Showing how a mouse makes two fingers");
        SceneObject.SetActive(true);
    }

    /// <summary>A pinch component anywhere in the scene, or a level script that reads two fingers itself.</summary>
    public static bool NeedsTwoFingers(SceneObject level) =>
        level.GetComponentInChildren<PinchZoom>(includeInactive: true) is not null
        || level.GetComponent<Level>() is INeedsTwoFingers;

    // Started when the tip is in sight: it may be offered while the HUD is still closed.
    protected override void OnEnable()
    {
        if (group is not null) group.alpha = 0;
        StartRoutine(ShowThenHide());
    }

    IEnumerator ShowThenHide()
    {
        var g = group!;
        g.FadeTo(1f, FadeSeconds).SetEase(Ease.OutQuad);
        double until = Time.Now + FadeSeconds + showSeconds;
        // It has been read once the player touches the screen, the pinch itself too.
        yield return Wait.Until(() => Time.Now >= until - 1e-9 || World.Input.PointerPressedThisFrame);
        g.KillTweens();
        g.FadeTo(0f, FadeSeconds).SetEase(Ease.InQuad);
        yield return Wait.Seconds(FadeSeconds);
        SceneObject.SetActive(false);
    }

    // Leaving the level (the HUD closes) takes the tip with it; it has been seen.
    protected override void OnDisable()
    {
        group?.KillTweens();
        if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
    }
}
