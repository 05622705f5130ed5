using Korvanta.Engine;

namespace Korvanta;

/// <summary>The HUD over a level: the level label, the hint and skip buttons and the way back to the grid.</summary>
public sealed class GamePlay : Component
{
    public Text? levelName;

    static GameController Game => GameController.instance;
    static UIController UI => UIController.instance;
    static SoundManager? Sound => SoundManager.instance;

    public void OnOpen()
    {
        SceneObject.SetActive(true);
        Game.currentState = GameController.State.Play;
    }

    public void OnClose()
    {
        Game.currentState = GameController.State.Menu;
        SceneObject.SetActive(false);
    }

    /// <summary>Leaves the level for the grid, scrolled to the current level; not during a win or a loss.</summary>
    public void OnClickSelectLevel()
    {
        if (Game.currentState != GameController.State.Play) return;
        UI.StartFadeScreen(() =>
        {
            UI.listLevel!.OnOpen(false, false);
            Game.currentState = GameController.State.Menu;
            SceneObject.SetActive(false);
            Game.DestroyLevel();
            if (Game.currentLevelID > 2) Bridge.instance.ShowInterstitial(InterstitialPosition.BackButtonClick);
        });
        Sound?.PlayBackgroundSound(Sound.listMusicSelectLevel);
    }

    /// <summary>Leaves the win popup for the grid; the solved level stays loaded until the next one replaces it.</summary>
    public void OnClickSelectLevelFromWinPopup()
    {
        UI.StartFadeScreen(() =>
        {
            UI.listLevel!.OnOpen(false, false);
            UI.winPopup?.OnClose();
            Game.currentState = GameController.State.Menu;
            SceneObject.SetActive(false);
            if (Game.currentLevelID > 2) Bridge.instance.ShowInterstitial(InterstitialPosition.BackButtonClick);
        });
        Sound?.PlayBackgroundSound(Sound.listMusicSelectLevel);
    }

    public void OnClickSkipLevel() => Game.OnSkipLevelButtonClick();
}
