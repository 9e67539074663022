/*
 * Plays effects on a pool of sources, and speech on one source of its own. PlaySound moves a
 * source from the idle list to the used list, adding one to the owner when none is idle, and
 * records it by id only if it loops. Each Update then runs WaitPlayEnd, which takes back the
 * sources that have stopped, and PlayEndClear, which moves the speech queue on.
 */
namespace Kestrun.Game.Framework;

public sealed partial class AudioManager
{
    /// <summary>
    /// Caps the idle sources only. More may play at once, and one that ends while ten are idle is
    /// removed from the owner.
    /// </summary>
    private const int poolCount = 10;
    private const int SpeechCount = 3;
    private const float speechVolume = 0.7f;

    private readonly List<AudioSource> unusedSoundAudioSourceList = [];
    private readonly List<AudioSource> usedSoundAudioSourceList = [];
    private readonly Dictionary<int, AudioSource> audioAudioSourceDict = [];
    private readonly Queue<int> NextSpeechList = [];
    private AudioSource speechAudioSource = null!;

    /// <summary>Plays an effect over any that are playing.</summary>
    /// <param name="isLook">Loop it until <see cref="StopSound"/>.</param>
    public void PlaySound(int id, bool isLook = false)
    {
        if (id == 0)
        {
            Loger.Error(ZeroIdError);
            return;
        }
        // Ends a loop of this id first, because its entry would be overwritten below and its
        // source could then no longer be stopped by id. One-shot plays have no entry and go on.
        StopSound(id);
        if (GetAudioClip(id) is not { } clip)
            return;

        if (!CheckUnusedSoundAudioSourceList())
            AddAudioSource();
        AudioSource source = UnusedToUsed();
        source.Clip = clip;
        source.Loop = isLook;
        source.Play();
        if (isLook)
            audioAudioSourceDict[id] = source;
    }

    /// <summary>Stops a looping effect.</summary>
    public void StopSound(int id)
    {
        if (audioAudioSourceDict.Remove(id, out AudioSource? source))
            UsedToUnused(source, discard: true);
    }

    /// <summary>Speaks a line now or, unless three are waiting already, after the others.</summary>
    public void PlaySpeech(int id)
    {
        if (!speechAudioSource.IsPlaying)
        {
            Speak(id);
        }
        else if (NextSpeechList.Count < SpeechCount)
        {
            Logger.Debug("===============正在播放语音，添加到队列============");
            NextSpeechList.Enqueue(id);
        }
    }

    public void ImmediatePlaySpeech(int id)
    {
        NextSpeechList.Clear();
        Speak(id);
    }

    public void StopSpeech() => speechAudioSource.Stop();

    public void StopSpeechAndSound()
    {
        StopSpeech();
        usedSoundAudioSourceList.ForEach(source => source.Stop());
        // The entries go before their sources return to the idle list. A stale one would let
        // StopSound discard a source that by then plays another effect.
        audioAudioSourceDict.Clear();
        WaitPlayEnd();
    }

    private static void Discard(AudioSource source)
    {
        source.Stop();
        source.Remove();
    }

    private void Speak(int id)
    {
        Logger.Debug($"开始播放语音:{id}");
        speechAudioSource.Clip = GetAudioClip(id);
        speechAudioSource.Volume = speechVolume;
        speechAudioSource.Play();
    }

    /// <summary>Whether an idle source is left, once the destroyed ones are dropped.</summary>
    private bool CheckUnusedSoundAudioSourceList()
    {
        unusedSoundAudioSourceList.RemoveAll(static source => source.IsDestroyed);
        return unusedSoundAudioSourceList.Count > 0;
    }

    private void AddAudioSource() => unusedSoundAudioSourceList.Add(Owner.Add(new AudioSource { Volume = SoundVolume }));

    /// <summary>
    /// Needs an idle source, which PlaySound has just checked for or added.
    /// </summary>
    private AudioSource UnusedToUsed()
    {
        AudioSource source = unusedSoundAudioSourceList[0];
        unusedSoundAudioSourceList.RemoveAt(0);
        usedSoundAudioSourceList.Add(source);
        return source;
    }

    private void UsedToUnused(AudioSource source, bool discard)
    {
        usedSoundAudioSourceList.Remove(source);
        if (discard || unusedSoundAudioSourceList.Count >= poolCount)
            Discard(source);
        else
            unusedSoundAudioSourceList.Add(source);
    }

    /// <summary>Frees the sources whose effects have ended. One look a frame is cheaper than a step for each sound.</summary>
    private void WaitPlayEnd()
    {
        // Runs backwards because UsedToUnused removes the entry at i, which shifts only those
        // already looked at.
        for (int i = usedSoundAudioSourceList.Count - 1; i >= 0; i--)
        {
            if (!usedSoundAudioSourceList[i].IsPlaying)
                UsedToUnused(usedSoundAudioSourceList[i], discard: false);
        }
    }

    /// <summary>Lets the next line follow once the speech has ended.</summary>
    private void PlayEndClear()
    {
        // A line leaves the queue only when the source is silent, so at most one starts a frame.
        if (!speechAudioSource.IsPlaying && NextSpeechList.TryDequeue(out int next))
            Speak(next);
    }
}
