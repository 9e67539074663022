namespace Kestrun.Game.Kits;

// The prop's sounds: one for its reaction, and an ambient one for each time that it comes on screen.
public sealed partial class NpcEventMode
{
    [Setting] public AudioClip? touchAudioClip;
    [Setting] public AudioClip? audioClip;

    /// <summary>The camera that decides whether the prop is on screen.</summary>
    [Setting] public Camera? LookCamer;

    // Whether the ambient sound is repeated, how many seconds apart, and how often.
    [Setting] public bool isAudioLoop;
    [Setting] public float audioSpacingTime;
    [Setting] public int audioLookTime = 2;

    /// <summary>The animation that goes with the ambient sound.</summary>
    [Setting] public string SpeakAnima = "";

    [Setting] public float spatialBlend = 1;
    [Setting] public float audioVolume = 0.5f;

    private readonly TimerSlot rePlayAudioTime = new();
    private AudioSource? audioSource;
    private AudioSource? touchSource;

    /// <summary>Whether it was last seen on screen.</summary>
    private bool isShowAudo;

    /// <summary>Plays the ambient sound, with its repeats.</summary>
    public void PlayAudio()
    {
        PlayAudioSource();
        rePlayAudioTime.Cancel();
        if (isAudioLoop)
            rePlayAudioTime.Repeat(audioSpacingTime, PlayAudioSource, audioLookTime);
    }

    public void PlayAudioSource()
    {
        PlayClip(ref audioSource, audioClip);
        if (audioClip is not null && SpeakAnima.Length > 0)
            PlayAnima(SpeakAnima);
    }

    protected override void Update()
    {
        bool isOnScreen = LookCamer?.WorldToScreen(Owner.Position).X is > -100 and < 2000;
        if (isOnScreen == isShowAudo)
            return;
        isShowAudo = isOnScreen;
        if (isShowAudo)
            PlayAudio();
        else
            rePlayAudioTime.Cancel();
    }

    protected override void OnDisable() => rePlayAudioTime.Cancel();

    private void PlayClip(ref AudioSource? source, AudioClip? clip)
    {
        if (clip is null)
            return;
        source ??= Owner.Add(new AudioSource { PlayOnWake = false, Spread = 180 });
        (source.Clip, source.SpatialBlend, source.Volume) = (clip, spatialBlend, audioVolume);
        source.Play();
    }
}
