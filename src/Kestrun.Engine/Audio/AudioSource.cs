namespace Kestrun.Engine.Audio;

/// <summary>
/// Plays one clip at a time. It keeps time by the frame count, so a clip ends on time with or without a <see cref="Mixer"/>.
/// Disabling it stops it, though a clip that does not loop is left to ring out.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The share of its volume that a wholly spatial source keeps, being out in the world.</summary>
    private const float DistantGain = 0.4f;

    private Playback? playback;
    private double endFrame;
    private float volume = 1;

    [Setting] public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; a change is heard at once.</summary>
    [Setting]
    public float Volume
    {
        get => volume;
        set
        {
            volume = MathUtil.Clamp01(value);
            playback?.Gain = Gain;
        }
    }

    /// <summary>Read when playing starts, as are <see cref="Clip"/> and <see cref="Pitch"/>.</summary>
    [Setting] public bool Loop { get; set; }

    /// <summary>The playing speed: 2 is an octave up.</summary>
    [Setting] public float Pitch { get; set; } = 1;

    /// <summary>Whether it plays its clip whenever it is enabled.</summary>
    [Setting] public bool PlayOnWake { get; set; }

    /// <summary>From 0, at the listener, to 1, out in the world: quieter, and on its side of the screen.</summary>
    [Setting] public float SpatialBlend { get; set; }

    /// <summary>Degrees, 0 to 180, over which a spatial sound is spread; the wider, the less it is on one side.</summary>
    [Setting] public float Spread { get; set; }

    public bool IsPlaying => Owner.Runtime.FrameClock.Frame < endFrame;

    private float Gain => volume * MathUtil.Lerp(1, DistantGain, SpatialBlend);

    /// <summary>Plays <see cref="Clip"/> from its start. Without a clip, or while disabled, nothing plays.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning || Pitch <= 0)
            return;
        endFrame = Loop ? double.PositiveInfinity : Time.Frame + Clip.Length / Pitch * Time.FramesPerSecond;
        playback = Owner.Runtime.Find<Mixer>()?.Play(Clip, Gain, Loop, Pitch, Pan());
    }

    public void Stop()
    {
        playback?.Stop();
        playback = null;
        endFrame = 0;
    }

    protected override void OnEnable()
    {
        if (PlayOnWake)
            Play();
    }

    protected override void OnDisable()
    {
        if (playback is { Loop: false })
            playback = null;
        Stop();
    }

    private float Pan()
    {
        if (SpatialBlend <= 0 || Camera.Main is not { } camera)
            return 0;
        float side = Math.Clamp(camera.WorldToScreen(Owner.Position).X / Camera.ScreenWidth * 2 - 1, -1, 1);
        return side * MathUtil.Clamp01(SpatialBlend) * MathUtil.Clamp01(1 - Spread / 180);
    }
}
