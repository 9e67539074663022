namespace Kestrun.Game.Framework;

public sealed partial class AudioManager
{
    private const int MaxIdleSources = 10;
    private const int MaxWaitingSpeech = 3;
    private const float SpeechVolume = 0.7f;

    private readonly Queue<AudioSource> idleSources = [];
    private readonly List<AudioSource> busySources = [];
    private readonly Dictionary<int, AudioSource> loopingSources = [];
    private readonly Queue<int> waitingSpeech = [];
    private AudioSource speechSource = null!;

    /// <summary>Plays an effect over any that are playing.</summary>
    /// <param name="isLook">Loop it until <see cref="StopSound"/>.</param>
    public void PlaySound(int id, bool isLook = false)
    {
        if (id == 0)
        {
            Loger.Error(ZeroIdError);
            return;
        }
        StopSound(id);
        if (GetAudioClip(id) is not { } clip)
            return;

        AudioSource source = TakeSource();
        source.Clip = clip;
        source.Loop = isLook;
        source.Play();
        if (isLook)
            loopingSources[id] = source;
    }

    /// <summary>Stops a looping effect.</summary>
    public void StopSound(int id)
    {
        if (!loopingSources.Remove(id, out AudioSource? source))
            return;
        busySources.Remove(source);
        Discard(source);
    }

    /// <summary>Speaks a line now or, unless three are waiting already, after the others.</summary>
    public void PlaySpeech(int id)
    {
        if (!speechSource.IsPlaying)
        {
            Speak(id);
        }
        else if (waitingSpeech.Count < MaxWaitingSpeech)
        {
            Logger.Debug("===============正在播放语音，添加到队列============");
            waitingSpeech.Enqueue(id);
        }
    }

    public void ImmediatePlaySpeech(int id)
    {
        waitingSpeech.Clear();
        Speak(id);
    }

    public void StopSpeech() => speechSource.Stop();

    public void StopSpeechAndSound()
    {
        StopSpeech();
        busySources.ForEach(source => source.Stop());
        loopingSources.Clear();
        RecycleEndedEffects();
    }

    private static void Discard(AudioSource source)
    {
        source.Stop();
        source.Remove();
    }

    private void Speak(int id)
    {
        Logger.Debug($"开始播放语音:{id}");
        speechSource.Clip = GetAudioClip(id);
        speechSource.Volume = SpeechVolume;
        speechSource.Play();
    }

    private AudioSource TakeSource()
    {
        AudioSource? source = null;
        while (!source.IsAlive())
            source = idleSources.Count > 0 ? idleSources.Dequeue() : Owner.Add(new AudioSource { Volume = SoundVolume });
        busySources.Add(source);
        return source;
    }

    private void RecycleEndedEffects()
    {
        for (int i = busySources.Count - 1; i >= 0; i--)
        {
            AudioSource source = busySources[i];
            if (source.IsPlaying)
                continue;
            busySources.RemoveAt(i);
            if (idleSources.Count < MaxIdleSources)
                idleSources.Enqueue(source);
            else
                source.Remove();
        }
    }
}
