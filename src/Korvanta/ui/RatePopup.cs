using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// The small popup that asks for a rating, over the dimming panel: a rate button and a close
/// button. It pops in over half a second and cannot be closed during its first second, so a tap
/// meant for the screen below does not dismiss it unseen.
/// </summary>
public sealed class RatePopup : Component
{
    /// <summary>The popup's card; at scale 0 while closed.</summary>
    public SceneObject? container;
    /// <summary>The popup may be closed.</summary>
    public bool allowClickClose;

    const float PopInSeconds = 0.5f;
    const float CloseAllowedAfterPopIn = 0.5f;

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    public void OnOpen()
    {
        SceneObject.SetActive(true);
        UIController.instance?.FadeInPanel();
        var card = container!.Transform;
        card.KillTweens();
        card.ScaleTo(1f, PopInSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            // Owned by the controller: the popup itself may have closed meanwhile.
            if (RateController.instance is { SceneObject.ActiveInHierarchy: true } controller)
                TaskUtil.Delay(controller, () => allowClickClose = true, CloseAllowedAfterPopIn);
        });
    }

    /// <summary>Closes the popup; ignored until it may be closed.</summary>
    public void OnClose()
    {
        if (!allowClickClose) return;
        allowClickClose = false;
        UIController.instance?.FadeOutPanel();
        var card = container!;
        card.KillTweens();
        card.Transform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(false);
    }

    public void OnRateButtonClick()
    {
        Log.Info("Rate");
        RateController.instance!.HasRate = true;
        Bridge.instance.OpenRate();
        OnClose();
    }
}
