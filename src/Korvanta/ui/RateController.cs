using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Decides whether to ask for a rating: only after solving levels 5, 15 and 50, once for each, and
/// never again once the player has pressed the rate button. Its delays are its own, so the prompt
/// still opens when the win popup that asked has gone.
/// </summary>
public sealed class RateController : Component
{
    public static RateController? instance;

    public RatePopup? ratePopup;

    public const string HasRateKey = "HasRateKey";
    public const string RateLevelKey = "RateLevelKey";

    // The level numbers reached by solving 5, 15 and 50 (the win has already moved the number on).
    static readonly int[] PromptLevels = { 6, 16, 51 };
    const float OpenDelay = 0.5f;

    /// <summary>The player pressed the rate button.</summary>
    public bool HasRate
    {
        get => SectionSettings.GetBool(HasRateKey, false);
        set => SectionSettings.SetBool(HasRateKey, value);
    }

    /// <summary>The level number at which the prompt was last offered.</summary>
    int RateLevel
    {
        get => GameStore.Require().GetInt(RateLevelKey, 0);
        set => GameStore.Require().SetInt(RateLevelKey, value);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Offers the prompt half a second from now when the progress has just reached one of its points.</summary>
    public void CheckRateStatus()
    {
        int lv = GameController.instance.currentLevelID;
        if (Array.IndexOf(PromptLevels, lv) < 0) return;
        if (RateLevel >= lv) return;
        if (HasRate) return;
        TaskUtil.Delay(this, () => ratePopup?.OnOpen(), OpenDelay);
        RateLevel = lv;
    }
}
