namespace Korvanta;

/// <summary>The points of play at which the game asks for an interstitial; the name goes to the log.</summary>
public enum InterstitialPosition
{
    LoadLevel = 0,
    NextButtonClick = 1,
    ReplayButtonClick = 2,
    ShowWinPopup = 3,
    ShowLose = 4,
    BackButtonClick = 5,
}
