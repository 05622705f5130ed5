using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Tapping the door knocks: it shakes with its clip and the level is won half a second later, while
/// the shake goes on, and the reaction character comes in. Tapping the switch clicks, puts the light
/// out, changes a picture and loses. Other things only wobble when tapped.
/// </summary>
public sealed class Level_21 : Level
{
    /// <summary>The light the switch puts out.</summary>
    public SceneObject mLight = null!;
    public Image objLose = null!;
    public Sprite objLoseSprite = null!;
    public new bool isWin;
    public new bool isLose;
    public AudioClip sfxSwitch = null!;
    public AudioClip sfxDoor = null!;

    const float ShakeDegrees = 1f;

    bool Decided => isWin || isLose;

    /// <summary>The scene passes the door that was tapped.</summary>
    public void InteractiveWin(SceneObject door)
    {
        if (Decided) return;
        isWin = true;
        SoundManager.instance?.PlayAudioClip(sfxDoor);
        VibrateDoor(() =>
        {
            DOWin();
            ShowEmoji();
        }, door);
    }

    /// <summary>Shakes the door and ends the level half a second in.</summary>
    public void VibrateDoor(Callback? callback, SceneObject door)
    {
        Vibrate(door);
        Shake.ScheduleEnding(this, callback);
    }

    /// <summary>A wobble of one degree; bound to taps on things that do nothing else.</summary>
    public void Vibrate(SceneObject obj) => Shake.Vibrate(obj, ShakeDegrees);

    public void InteractiveLose()
    {
        if (Decided) return;
        isLose = true;
        SoundManager.instance?.PlayAudioClip(sfxSwitch);
        objLose.sprite = objLoseSprite;
        mLight.SetActive(false);
        DOLose();
    }

    /// <summary>A finished gesture changes nothing here.</summary>
    public override void OnUpdate() => base.OnUpdate();
}
