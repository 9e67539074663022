namespace Kestrun.Game.Framework;

public sealed partial class AudioManager
{
    private const float MusicFadeSeconds = 0.5f;

    private readonly OrderedDictionary<int, AudioSource> musicAudioSourceDict = [];

    /// <summary>The background music that was asked for last; 0 before the first.</summary>
    public int currBgId { get; private set; }

    /// <summary>Fades out whatever music plays, itself included, and then loops this one from its start.</summary>
    public void PlayBgMusic(int id)
    {
        currBgId = id;
        if (musicAudioSourceDict.Count > 0)
            PlayMusicCover(id, musicAudioSourceDict.GetAt(0).Key, true);
        else
            PlayMusic(id, true);
    }

    public void RePlayBg()
    {
        if (currBgId != 0)
            PlayBgMusic(currBgId);
    }

    /// <summary>Starts music unless it plays already. The id of an effect or a spoken line is played as an effect.</summary>
    public void PlayMusic(int id, bool loop)
    {
        if (id == 0 || !audioPathDict.TryGetValue(id, out AudioTypeClass? entry))
        {
            Loger.Error(id == 0 ? ZeroIdError : $"===背景声音配置表不存在ID===={id}");
        }
        else if (entry.path.Length == 0)
        {
            // A row of no known kind names no clip.
            Log.Error($"====找不声音ID信息===={id}");
        }
        else if (entry.type >= AudioTypeClass.Effect)
        {
            PlaySound(id, loop);
        }
        else if (!musicAudioSourceDict.ContainsKey(id))
        {
            if (IsMusic(id) && musicAudioSourceDict.Keys.FirstOrDefault(IsMusic) is var playing and not 0)
                PlayMusicCover(id, playing, true);
            else
                PlayMusicAudio(id, addAudSource(id), loop);
        }
    }

    /// <summary>Puts music in the place of the one that plays as <paramref name="coverId"/>.</summary>
    public void PlayMusicCover(int id, int coverId, bool loop)
    {
        StopSound(coverId);
        if (!musicAudioSourceDict.TryGetValue(coverId, out AudioSource? source))
        {
            Logger.Debug("=====覆盖失败==========");
            PlayMusic(id, loop);
        }
        else if (id != coverId && musicAudioSourceDict.ContainsKey(id))
        {
            StopMusic(coverId);
        }
        else
        {
            musicAudioSourceDict.Remove(coverId);
            PlayMusicAudio(id, musicAudioSourceDict[id] = source, loop);
        }
    }

    public void StopMusic(int id)
    {
        if (audioAudioSourceDict.ContainsKey(id))
        {
            StopSound(id);
        }
        else if (musicAudioSourceDict.Remove(id, out AudioSource? source))
        {
            Discard(source);
            Logger.Debug("----------这个声音移除成功--------");
        }
    }

    /// <summary>Stops all music and the speech.</summary>
    public void Stop()
    {
        Logger.Debug("暂停文件");
        foreach (AudioSource source in musicAudioSourceDict.Values)
            Discard(source);
        musicAudioSourceDict.Clear();
        StopSpeech();
    }

    private bool IsMusic(int id) => audioPathDict.GetValueOrDefault(id)?.type == AudioTypeClass.Music;

    private AudioSource addAudSource(int id) => musicAudioSourceDict[id] = Owner.Add<AudioSource>();

    /// <summary>Fades the source out, and then starts the music on it.</summary>
    private void PlayMusicAudio(int id, AudioSource source, bool loop)
    {
        Tween.KillAll(source);
        Tween.To(() => source.Volume, volume => source.Volume = volume, 0f, MusicFadeSeconds).WithTarget(source).OnComplete(() =>
        {
            source.Clip = GetAudioClip(id);
            source.Loop = loop;
            source.Volume = MusicVolume;
            source.Play();
        });
    }
}
