namespace Kestrun.Game.Battle;

/// <summary>An object's own voice: an audio source, added on first use, that plays one sound at a time.</summary>
public sealed class SoundChannel
{
    private const float HalfPositional = 0.5f;

    private AudioSource? audioSource;
    private int currSoundId;

    /// <summary>Plays the sound once. Silent for id 0, on an inactive object, and while sound effects are off.</summary>
    public void Play(SceneObject owner, int soundId) => Play(owner, soundId, AudioManager.instance.SoundVolume, loop: false);

    public void Loop(SceneObject owner, int soundId, float volume) => Play(owner, soundId, volume, loop: true);

    public void Stop() => audioSource?.Stop();

    private void Play(SceneObject owner, int soundId, float volume, bool loop)
    {
        if (soundId == 0 || AudioManager.instance.isStopSound || !owner.ActiveInHierarchy)
            return;
        audioSource ??= owner.Add(new AudioSource { PlayOnWake = false, SpatialBlend = HalfPositional });
        if (audioSource.Clip is null || soundId != currSoundId)
            audioSource.Clip = AudioManager.instance.GetLoadAudioClip(soundId);
        if (audioSource.Clip is null)
            return;
        audioSource.Volume = volume;
        audioSource.Loop = loop;
        audioSource.Play();
        currSoundId = soundId;
    }
}
