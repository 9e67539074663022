/*
 * Tests the object pool and the audio manager inside a running game, driving time through the
 * driver so that delays, fades and clip lengths pass without real waiting. The audio tests judge
 * mostly by the AudioSource components found under the manager's owner: how many there are, which
 * of them play, and with what clip and volume. Each test has a game of its own, started with the
 * instance and ended by Dispose.
 */
using RESTYPE = Kestrun.Game.Framework.GameObjectPool.RESTYPE;

namespace Kestrun.Game.Tests.Framework;

public sealed class PoolAndAudioTests : IDisposable
{
    private readonly GameDriver game = FrameworkGame.Start();

    private static GameObjectPool Pool => GameObjectPool.instance;

    private static AudioManager Audio => AudioManager.instance;

    private static List<AudioSource> Sources => Audio.Owner.GetAllInChildren<AudioSource>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ThePoolHandsOutTheNewestFreeObjectReset()
    {
        SceneObject[] taken = [Take(RESTYPE.EFFECT), Take(RESTYPE.EFFECT), Take(RESTYPE.EFFECT), Take(RESTYPE.EFFECT)];
        Assert.Equal(("effect_TipsLogView", "effect"), (taken[0].Name, taken[0].Children[0].Layer));
        taken[1].LocalScale = Vector3.Zero;

        // The four objects part ways here: the first is free at once, the second only after a
        // second and so is the newest, the third stays in use and the fourth is destroyed.
        taken[0].SetActive(false);
        Pool.CollectObject(taken[1], delay: 1);
        taken[3].Destroy();
        game.RunFor(1.1);

        Assert.Equal([taken[1], taken[0]], [Take(RESTYPE.EFFECT), Take(RESTYPE.EFFECT)]);
        Assert.Equal((true, Vector3.One), (taken[1].ActiveSelf, taken[1].LocalScale));
        // Both free objects are taken again by now, so this one must be new; neither the busy nor
        // the destroyed object may come back.
        Assert.DoesNotContain(Take(RESTYPE.EFFECT), taken);
    }

    [Theory]
    [InlineData(RESTYPE.EFFECT, 30, false)]
    [InlineData(RESTYPE.EFFECT, 31, true)]
    [InlineData(RESTYPE.MAP, 31, false)]
    [InlineData(RESTYPE.MAP, 61, true)]
    public void TrimmingCountsFromTheLastHandingOutAndSparesWhatIsInUse(RESTYPE kind, int seconds, bool trimmed)
    {
        (SceneObject idle, SceneObject busy) = (Take(kind), Take(kind));
        // The clock moves before idle is returned, so idle has been free for no time when the trim
        // runs. That it is still trimmed at 31 seconds for effects, or 61 for maps, shows that its
        // age counts from the handing out.
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Pool.CollectObject(idle);

        Pool.ClearAllMaxCount();
        game.Tick(2);

        Assert.Equal((trimmed, false), (idle.IsDestroyed, busy.IsDestroyed));
    }

    [Fact]
    public void EffectsOverlapAndLeaveTenSourcesBehind()
    {
        const int speechSources = 1;
        for (int i = 0; i < 12; i++)
            Audio.PlaySound(SoundId.Gold);
        Audio.PlaySound(SoundId.Merge, isLook: true);
        // Twelve overlapping Gold effects and the looped Merge make 13.
        Assert.Equal(13, Sources.Count(source => source.IsPlaying));

        game.RunFor(5);
        Assert.Single(Sources, source => source.IsPlaying);
        Audio.StopSound(SoundId.Merge);
        // The 13 effect sources have shrunk to 10, and the one for speech is counted on top.
        Assert.Equal(10 + speechSources, Sources.Count);

        Audio.ChangeSoundVolum(0);
        Audio.PlaySound(SoundId.Gold);
        Assert.Equal(0, Assert.Single(Sources, source => source.IsPlaying).Volume);
        using GameDriver restarted = FrameworkGame.Start(options: new DriverOptions { Preferences = Preferences.Store });
        // A second game on the same store finds effects still off but the music at its default
        // volume, so the two settings are kept apart.
        Assert.Equal((true, AudioManager.DefaultMusicVolume), (Audio.isStopSound, Audio.MusicVolume));
    }

    [Fact]
    public void NewMusicFadesTheOldOutAndTakesItsSource()
    {
        Audio.PlayBgMusic(SoundId.MainMusic);
        game.RunFor(1);
        AudioSource music = Assert.Single(Sources, source => source.IsPlaying);

        Audio.PlayBgMusic(SoundId.ComicMusic);
        game.RunFor(0.3);
        // After 0.3 seconds the old clip still plays, only quieter; after 0.6 the new one has
        // taken over the same source at full music volume.
        Assert.Same(Audio.GetAudioClip(SoundId.MainMusic), music.Clip);
        Assert.InRange(music.Volume, 0.01, 0.3);
        game.RunFor(0.3);

        Assert.Same(music, Assert.Single(Sources, source => source.IsPlaying));
        Assert.Equal((Audio.GetAudioClip(SoundId.ComicMusic), 0.4f, true), (music.Clip, music.Volume, music.Loop));
    }

    [Fact]
    public void SpokenLinesWaitTheirTurnUnlessOneCutsIn()
    {
        Audio.PlaySpeech(SoundId.Gold);
        Audio.PlaySpeech(SoundId.Merge);
        AudioSource speech = Assert.Single(Sources, source => source.IsPlaying);
        Assert.Same(Audio.GetAudioClip(SoundId.Gold), speech.Clip);
        game.WaitUntil(() => speech.Clip == Audio.GetAudioClip(SoundId.Merge), seconds: 3);

        Audio.PlaySpeech(SoundId.Gold);
        // Merge is playing and Gold is waiting at this point. The cut-in must end the one and drop
        // the other, or the source would hold Gold after three seconds.
        Audio.ImmediatePlaySpeech(SoundId.Close);
        game.RunFor(3);

        Assert.Equal((Audio.GetAudioClip(SoundId.Close), false), (speech.Clip, speech.IsPlaying));
    }

    /// <summary>
    /// The type picks the folder: 1 for BGM, 2 for Sound, 3 for Speech, and 0 gives empty names.
    /// Folders in the path follow it, as menu and ui do, but the one-letter x is left out.
    /// </summary>
    [Theory]
    [InlineData("gold", 2, "Sound/Sound", "gold")]
    [InlineData("x/gold", 1, "Sound/BGM", "gold")]
    [InlineData("menu/gold", 3, "Sound/Speech/menu", "gold")]
    [InlineData("ui/gold/gold", 2, "Sound/Sound/ui", "gold")]
    [InlineData("ui/gold", 0, "", "")]
    public void AClipsFolderIsItsPathWithoutTheClipsName(string path, int type, string bundle, string clip)
    {
        AudioTypeClass entry = AudioTypeClass.From(new T_gameSound { Id = 1, Path = path, Type = type });
        Assert.Equal((bundle, clip), (entry.bundleName, entry.path));
    }

    [Fact]
    public void MusicOfNoKnownKindIsLoggedAndPlaysNothing()
    {
        const int id = 9001;
        Config.gameSound.itemData[id] = new T_gameSound { Id = id, Path = "Main", Type = 0 };
        // The manager builds its paths from the table, so they are built again after the row is
        // added.
        Audio.InitAudioPathDict();
        game.ExpectError("====找不声音ID信息====9001");
        int before = Sources.Count;

        Audio.PlayMusic(id, loop: true);
        game.RunFor(1);

        Assert.Equal((1, before), (game.CountLogged("====找不声音ID信息===="), Sources.Count));
    }

    private static SceneObject Take(RESTYPE kind) => Pool.CreateObject(kind, "TipsLogView", urlName: BundleName.General)!;
}
