/*
 * Checks the saved settings from both ends: SectionSettings on one side and the raw keys of the
 * store on the other. Tests of reading put a value under a key and read the property. Tests of
 * writing go the other way, through a second store opened on the same file. SectionSettings is
 * static and works on the current GameStore, so each test opens a GameTestWorld first and disposes
 * it afterwards.
 */
using Korvanta.Engine.Storage;

namespace Korvanta.Tests;

[Collection("game")]
public sealed class SectionSettingsTests : IDisposable
{
    readonly GameTestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Picks the property by name, because attribute rows can hold strings but no delegates. A
    /// misspelt name throws instead of passing.
    /// </summary>
    static object Read(string accessor) => accessor switch
    {
        "TotalLevel" => SectionSettings.TotalLevel,
        "BiggestPlayLevel" => SectionSettings.BiggestPlayLevel,
        "CurrentLevel" => SectionSettings.CurrentLevel,
        "SoundEnable" => SectionSettings.SoundEnable,
        "FirstOpen" => SectionSettings.FirstOpen,
        "IsWinAll" => SectionSettings.IsWinAll,
        "IsShowTutorial" => SectionSettings.IsShowTutorial,
        _ => throw new ArgumentException(accessor),
    };

    [Theory]
    [InlineData("TotalLevel", 130)]
    [InlineData("BiggestPlayLevel", 1)]
    [InlineData("CurrentLevel", 1)]
    [InlineData("SoundEnable", true)]
    [InlineData("FirstOpen", true)]
    [InlineData("IsWinAll", false)]
    [InlineData("IsShowTutorial", false)]
    public void A_fresh_install_reads_the_defaults(string accessor, object expected) => Assert.Equal(expected, Read(accessor));

    /// <summary>
    /// The rows with 2 and -1 tell "equals 1" from "is not 0". FirstOpen is true while its key is
    /// missing, yet a stored 2 reads as false, so the default serves only for a missing key.
    /// </summary>
    [Theory]
    [InlineData("SoundEnable", "SoundKey", 1, true)]
    [InlineData("SoundEnable", "SoundKey", 0, false)]
    [InlineData("SoundEnable", "SoundKey", 2, false)]
    [InlineData("FirstOpen", "FirstOpenKey", 2, false)]
    [InlineData("FirstOpen", "FirstOpenKey", -1, false)]
    [InlineData("IsWinAll", "WinAllKey", 1, true)]
    [InlineData("IsWinAll", "WinAllKey", 2, false)]
    [InlineData("IsShowTutorial", "TutorialKey", 1, true)]
    public void A_stored_flag_is_true_only_when_it_holds_1(string accessor, string key, int stored, bool expected)
    {
        w.Store.SetInt(key, stored);
        Assert.Equal(expected, Read(accessor));
    }

    [Fact]
    public void The_current_level_falls_back_to_the_highest_unlocked_one()
    {
        // Only the highest level is stored here, so the 7 read as the current level can come from
        // nowhere but the fallback.
        w.Store.SetInt("BiggestPlayLevelKey", 7);
        Assert.Equal(7, SectionSettings.CurrentLevel);

        SectionSettings.CurrentLevel = 3;
        Assert.Equal(3, SectionSettings.CurrentLevel);
        Assert.Equal(7, SectionSettings.BiggestPlayLevel);
    }

    /// <summary>
    /// Every value written differs from the default of a fresh install, such as 9 against 1 for
    /// BiggestPlayLevel.
    /// </summary>
    public static readonly Dictionary<string, Action> Writes = new()
    {
        ["BiggestPlayLevel"] = () => SectionSettings.BiggestPlayLevel = 9,
        ["CurrentLevel"] = () => SectionSettings.CurrentLevel = 4,
        ["SoundEnable"] = () => SectionSettings.SoundEnable = false,
        ["FirstOpen"] = () => SectionSettings.FirstOpen = false,
        ["IsWinAll"] = () => SectionSettings.IsWinAll = true,
        ["IsShowTutorial"] = () => SectionSettings.IsShowTutorial = true,
    };

    [Theory]
    [InlineData("BiggestPlayLevel", "BiggestPlayLevelKey", 9)]
    [InlineData("CurrentLevel", "CurrentLevelKey", 4)]
    [InlineData("SoundEnable", "SoundKey", 0)]
    [InlineData("FirstOpen", "FirstOpenKey", 0)]
    [InlineData("IsWinAll", "WinAllKey", 1)]
    [InlineData("IsShowTutorial", "TutorialKey", 1)]
    public void Each_setter_writes_its_own_key_and_the_frame_keeps_it_on_disk(string accessor, string key, int stored)
    {
        Writes[accessor]();
        w.Step();

        var onDisk = new KeyValueStore(w.Store.FilePath);
        // With int.MinValue as the fallback, a missing key cannot pass for a stored 0.
        Assert.Equal(stored, onDisk.GetInt(key, int.MinValue));
        // Exactly one of the six keys may exist, so a setter that also wrote a neighbour's key
        // fails here.
        Assert.Single(new[] { "BiggestPlayLevelKey", "CurrentLevelKey", "SoundKey", "FirstOpenKey", "WinAllKey", "TutorialKey" }, onDisk.HasKey);
    }

    [Fact]
    public void Without_an_open_store_a_read_says_what_is_missing()
    {
        GameStore.Current = null;
        var e = Assert.Throws<InvalidOperationException>(() => SectionSettings.BiggestPlayLevel);
        Assert.Contains("GameStore.Open", e.Message);
    }
}
