namespace Kestrun.Game.Framework;

/// <summary>Plays music, effects and speech by their ids in the sound table, and keeps the player's volumes.</summary>
public sealed partial class AudioManager : Component
{
    public const float DefaultMusicVolume = 0.4f;
    public const float DefaultSoundVolume = 0.8f;

    private const string musicaVolumePrefs = "MusicVolume";
    private const string soundVolumePrefs = "SoundVolume";
    private const string ZeroIdError = "====什么鬼，有声音ID 0=====";

    private readonly Dictionary<int, AudioClip> audioClipDict = [];

    public static AudioManager instance => Runtime.Current.Require<AudioManager>();

    public Dictionary<int, AudioTypeClass> audioPathDict { get; } = [];

    public float MusicVolume { get; private set; } = DefaultMusicVolume;

    public float SoundVolume { get; private set; } = DefaultSoundVolume;

    /// <summary>Whether the player has switched effects off.</summary>
    public bool isStopSound { get; private set; }

    /// <summary>Reads the sound table. A sound asked for before this is not found.</summary>
    public void InitAudioPathDict()
    {
        audioPathDict.Clear();
        foreach (T_gameSound row in Config.gameSound.itemData.Values)
            audioPathDict.Add(row.Id, AudioTypeClass.From(row));
    }

    /// <summary><see cref="InitAudioPathDict()"/> as an event listener.</summary>
    public void InitAudioPathDict(string e, object? data) => InitAudioPathDict();

    public void ChangeMusicVolume(float volume, bool IsSave = true)
    {
        foreach (AudioSource source in musicAudioSourceDict.Values)
            source.Volume = volume;
        if (IsSave)
            Preferences.SetFloat(musicaVolumePrefs, MusicVolume = volume);
    }

    public void ChangeSoundVolum(float volume, bool IsSave = true)
    {
        foreach (AudioSource source in unusedSoundAudioSourceList.Concat(usedSoundAudioSourceList).Append(speechAudioSource))
            source.Volume = volume;
        isStopSound = volume == 0;
        if (IsSave)
            Preferences.SetFloat(soundVolumePrefs, SoundVolume = volume);
    }

    /// <summary>Undoes changes of volume that were not saved.</summary>
    public void RestoreSoundVolum()
    {
        ChangeMusicVolume(MusicVolume);
        ChangeSoundVolum(SoundVolume);
    }

    /// <summary>A sound's clip, kept once loaded; null, silently, for an unknown id.</summary>
    public AudioClip? GetAudioClip(int id)
    {
        if (!audioClipDict.ContainsKey(id) && audioPathDict.ContainsKey(id) && GetLoadAudioClip(id) is { } clip)
            audioClipDict.Add(id, clip);
        return audioClipDict.GetValueOrDefault(id);
    }

    /// <summary>A sound's clip, for a caller with a source of its own.</summary>
    public AudioClip? GetLoadAudioClip(int id)
    {
        if (audioPathDict.TryGetValue(id, out AudioTypeClass? entry))
            return CoreMgr.assetBundle.LoadAsset<AudioClip>(entry.bundleName, entry.path);
        Loger.InfoErr($"找不到 audioPathDict Audio key ID{id}");
        return null;
    }

    public float GetAudioClipLength(int id) => GetAudioClip(id)?.Length ?? 0;

    protected override void OnWake()
    {
        Runtime.Current.Provide(this);
        speechAudioSource = Owner.Add<AudioSource>();
    }

    protected override void Start()
    {
        ChangeMusicVolume(Preferences.GetFloat(musicaVolumePrefs, DefaultMusicVolume));
        ChangeSoundVolum(Preferences.GetFloat(soundVolumePrefs, DefaultSoundVolume));
    }

    protected override void Update()
    {
        WaitPlayEnd();
        PlayEndClear();
    }
}
