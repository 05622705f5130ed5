using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Asks whether to quit, over the dimming panel: Quit ends the game (progress is already saved), Stay
/// closes the card. Esc on the main menu and the settings group's Quit button open it; Esc on it stays.
/// </summary>
public sealed class QuitPrompt : Component
{
    /// <summary>The card; at scale 0 while closed.</summary>
    public SceneObject? container;

    const float PopInSeconds = 0.3f;

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    public void OnOpen()
    {
        if (IsOpen) return;
        SceneObject.SetActive(true);
        UIController.instance?.FadeInPanel();
        var card = container!.Transform;
        card.KillTweens();
        card.LocalScale = Vector3.Zero;
        card.ScaleTo(1f, PopInSeconds).SetEase(Ease.OutBack);
    }

    public void OnStay()
    {
        if (!IsOpen) return;
        UIController.instance?.FadeOutPanel();
        container!.KillTweens();
        container.Transform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(false);
    }

    public void OnQuit()
    {
        Log.Info("Quit: the player chose to quit");
        World.Quit();
    }
}
