using System.Collections;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Music and sound effects. Each screen asks for a music list and the music source cross-fades to a
/// random clip of it; effects play once, over each other, on the effects source. The sound switch
/// silences everything: requests are ignored while it is off, and the mixer's master volume follows it.
/// </summary>
public sealed class SoundManager : Component, IApplicationPauseHandler
{
    const float MusicFadeSeconds = 2f;
    const float DuckFadeSeconds = 1f;
    const float DuckHoldSeconds = 3f;

    public static SoundManager? instance;

    /// <summary>
    /// Set by the program before the game scene loads for a muted run (--mute): the switch starts off
    /// for this run while the stored switch stays as it is.
    /// </summary>
    public static bool muteThisRun;

    public List<AudioClip> listMusicGamePlay = new();
    public List<AudioClip> listMusicMainMenu = new();
    public List<AudioClip> listMusicSelectLevel = new();
    public List<AudioClip> listDialogWin = new();
    public List<AudioClip> listDialogLose = new();

    public AudioSource audioSource = null!;
    public AudioSource backgroundSound = null!;
    public AudioSource nextPageLevelAudioSource = null!;

    public AudioClip? hintButton;
    public AudioClip? mainButton;
    public AudioClip? playButton;
    public AudioClip? settingButton;

    public List<AudioClip> trueSound = new();
    public List<AudioClip> failSound = new();

    public float volSound = 1f;
    public bool soundEnable;
    public bool muteMusic;
    public bool hasSound = true;

    public AudioClip? currentPlayAudioClip;
    public Routine? coFadeBackgroundSound;

    bool duplicate;
    // While the switch's fade takes the music out, the mixer stays open, so the fade is heard.
    bool fadingOutMusic;

    /// <summary>The sound switch, kept in the store.</summary>
    public bool SoundEnable
    {
        get => soundEnable;
        set
        {
            soundEnable = value;
            SectionSettings.SoundEnable = value;
        }
    }

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } other && other != this && other.SceneObject.World == SceneObject.World)
        {
            // One manager per run; a second copy removes itself (at the end of the frame, so the
            // objects being woken around it are not disturbed).
            duplicate = true;
            World.Destroy(SceneObject);
            return;
        }
        if (audioSource is null || backgroundSound is null || nextPageLevelAudioSource is null)
            throw new InvalidOperationException($"{this} needs its audioSource, backgroundSound and nextPageLevelAudioSource");
        instance = this;
        soundEnable = !muteThisRun && SectionSettings.SoundEnable;
        ApplySwitchToMixer();
    }

    protected override void Start()
    {
        if (duplicate) return;
        volSound = 1f;
        backgroundSound.volume = 1f;
    }

    protected override void Update()
    {
        if (!duplicate) ApplySwitchToMixer();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The switch can be flipped through the field by the menu, so the mixer follows it every frame.
    void ApplySwitchToMixer() => World.Audio.MasterVolume = soundEnable || fadingOutMusic ? 1f : 0f;

    // ---------------- effects ----------------

    public void PlayAudioClip(AudioClip? audio)
    {
        if (!soundEnable || !hasSound || audio is null) return;
        audioSource.PlayOneShot(audio, volSound);
        currentPlayAudioClip = audio;
    }

    public void PlayRandomAudioClip(List<AudioClip>? listAudioClip)
    {
        if (!soundEnable || !hasSound) return;
        PlayAudioClip(RandomClip(listAudioClip));
    }

    public void PlaySoundTrue() => PlayRandomAudioClip(trueSound);

    public void PlaySoundFail() => PlayRandomAudioClip(failSound);

    /// <summary>The grid's page-turn: only the switch governs it, and it never doubles up.</summary>
    public void PlayNextPageLevel()
    {
        if (soundEnable && !nextPageLevelAudioSource.IsPlaying) nextPageLevelAudioSource.Play();
    }

    public void PlayWin()
    {
        ControlBGM();
        PlayRandomAudioClip(listDialogWin);
    }

    public void PlayLose()
    {
        ControlBGM();
        PlayRandomAudioClip(listDialogLose);
    }

    /// <summary>Music and effects hold where they are while the app is in the background.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (!duplicate) World.Audio.Paused = paused;
    }

    // Full-screen ads leave the sound as it is.
    public void MuteSoundWhenAdsOpen() { }
    public void PlaySoundWhenAdsClose() { }

    // ---------------- music ----------------

    /// <summary>Switches the music to a random clip of the list: at once when none plays, else by a 2 s cross-fade.</summary>
    public void PlayBackgroundSound(List<AudioClip>? listBg)
    {
        if (!soundEnable || muteMusic || !hasSound) return;
        if (listBg is not { Count: > 0 })
        {
            Log.Warning($"{this}: asked for music from an empty list");
            return;
        }
        if (backgroundSound.clip is null)
        {
            StartMusic(listBg);
            return;
        }
        StopRoutine(coFadeBackgroundSound);
        fadingOutMusic = false;
        coFadeBackgroundSound = StartRoutine(CrossFade(backgroundSound, MusicFadeSeconds, () => StartMusic(listBg)));
    }

    /// <summary>Fades the music out and stops it; the next request then starts its clip at once.</summary>
    public void StopBackgroundSound()
    {
        StopRoutine(coFadeBackgroundSound);
        fadingOutMusic = backgroundSound.IsPlaying;
        coFadeBackgroundSound = StartRoutine(CrossFade(backgroundSound, MusicFadeSeconds, () =>
        {
            backgroundSound.Stop();
            backgroundSound.clip = null;
            fadingOutMusic = false;
        }));
    }

    /// <summary>Ducks the music: down over 1 s, silent until 3 s, back up by 4 s.</summary>
    public void ControlBGM()
    {
        StartRoutine(Ramp(backgroundSound, volSound, 0f, DuckFadeSeconds));
        TaskUtil.Delay(this, () => StartRoutine(Ramp(backgroundSound, 0f, volSound, DuckFadeSeconds)), DuckHoldSeconds);
    }

    public void UpdateSoundBG()
    {
        if (soundEnable) PlayBackgroundSound(listMusicMainMenu);
        else StopBackgroundSound();
    }

    public void UpdateVolume()
    {
        volSound = 1f;
        backgroundSound.volume = 1f;
    }

    public void SoundBackground() => backgroundSound.volume = volSound;

    void StartMusic(List<AudioClip> list)
    {
        backgroundSound.clip = RandomClip(list);
        backgroundSound.Play();
    }

    AudioClip? RandomClip(List<AudioClip>? list)
    {
        if (list is not { Count: > 0 })
        {
            Log.Warning($"{this}: asked for a clip from an empty list");
            return null;
        }
        return list[World.Random.Range(0, list.Count)];
    }

    /// <summary>Fades the source out over half the time, runs the midpoint action, and fades back in.</summary>
    IEnumerator CrossFade(AudioSource source, float duration, Action midpoint)
    {
        float half = duration / 2;
        yield return Ramp(source, volSound, 0f, half);
        midpoint();
        yield return Ramp(source, 0f, volSound, half);
    }

    /// <summary>Moves the source's volume in a straight line, one step a frame, ending exactly on time.</summary>
    IEnumerator Ramp(AudioSource source, float from, float to, float seconds)
    {
        double start = Time.Now;
        while (true)
        {
            double elapsed = Time.Now - start;
            if (elapsed >= seconds - 1e-6)
            {
                source.volume = to;
                yield break;
            }
            source.volume = from + (to - from) * (float)(elapsed / seconds);
            yield return null;
        }
    }
}
