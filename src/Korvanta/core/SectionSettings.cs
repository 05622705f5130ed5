namespace Korvanta;

/// <summary>
/// Typed access to the stored progress and settings. Each accessor reads or writes its entry directly,
/// nothing is cached. Levels read back are clamped to 1..<see cref="TotalLevel"/>: the file is the
/// player's to edit or break, and a level outside that range has no button, no scene and no row in
/// the grid. Writers clamp as they advance.
/// </summary>
public static class SectionSettings
{
    public const string SoundKey = "SoundKey";
    public const string BiggestPlayLevelKey = "BiggestPlayLevelKey";
    public const string FirstOpenKey = "FirstOpenKey";
    public const string WinAll = "WinAllKey";
    public const string CurrentLevelkey = "CurrentLevelKey";
    public const string TutorialKey = "TutorialKey";

    public static int TotalLevel => 130;

    public static int BiggestPlayLevel
    {
        get => ClampLevel(GameStore.Require().GetInt(BiggestPlayLevelKey, 1));
        set => GameStore.Require().SetInt(BiggestPlayLevelKey, value);
    }

    /// <summary>The level to continue with; never stored yet means the highest unlocked one.</summary>
    public static int CurrentLevel
    {
        get => ClampLevel(GameStore.Require().GetInt(CurrentLevelkey, BiggestPlayLevel));
        set => GameStore.Require().SetInt(CurrentLevelkey, value);
    }

    static int ClampLevel(int level) => Math.Clamp(level, 1, TotalLevel);

    public static bool SoundEnable
    {
        get => GetBool(SoundKey, true);
        set => SetBool(SoundKey, value);
    }

    public static bool FirstOpen
    {
        get => GetBool(FirstOpenKey, true);
        set => SetBool(FirstOpenKey, value);
    }

    public static bool IsWinAll
    {
        get => GetBool(WinAll, false);
        set => SetBool(WinAll, value);
    }

    public static bool IsShowTutorial
    {
        get => GetBool(TutorialKey, false);
        set => SetBool(TutorialKey, value);
    }

    /// <summary>A stored flag: true only when the entry holds 1; the fallback when there is no entry.</summary>
    public static bool GetBool(string key, bool fallback)
    {
        var store = GameStore.Require();
        return store.HasKey(key) ? store.GetInt(key) == 1 : fallback;
    }

    public static void SetBool(string key, bool value) => GameStore.Require().SetInt(key, value ? 1 : 0);
}
