namespace Kestrun.Engine.Graphics;

public sealed partial class ParticleEmitter : IChecked
{
    [Setting] public bool PlayOnEnable { get; set; } = true;
    [Setting] public bool Loop { get; set; }

    /// <summary>Starts as though it had been running for a while.</summary>
    [Setting] public bool Prewarm { get; set; }

    [Setting] public float Delay { get; set; }

    /// <summary>The seconds of one round: a burst, and then a stream at <see cref="Rate"/> a second.</summary>
    [Setting] public float Duration { get; set; } = 1;

    [Setting] public int Burst { get; set; }
    [Setting] public float Rate { get; set; }

    /// <summary>The size of the box that particles start in.</summary>
    [Setting] public Vector3 Area { get; set; }

    /// <summary>How far along its direction a particle starts.</summary>
    [Setting] public float Radius { get; set; }

    /// <summary>Degrees away from +y: the most, or the least and the most.</summary>
    [Setting] public float[] Spread { get; set; } = [180];

    /// <summary>Keeps directions in the x-y plane, as under a canvas.</summary>
    [Setting] public bool Planar { get; set; }

    /// <summary>Whether particles move with the object after their birth.</summary>
    [Setting] public bool Local { get; set; }

    [Setting] public float[] Life { get; set; } = [0.6f];
    [Setting] public float[] Speed { get; set; } = [0];

    /// <summary>Downward acceleration; negative rises.</summary>
    [Setting] public float Gravity { get; set; }

    [Setting] public float Drag { get; set; }
    [Setting] public Vector3 Wind { get; set; }
    [Setting] public float Wobble { get; set; }

    [Setting] public ParticleShape Shape { get; set; }
    [Setting] public float[] Size { get; set; } = [1];
    [Setting] public float[] Angle { get; set; } = [0];
    [Setting] public float[] Spin { get; set; } = [0];

    /// <summary>Size factors at even steps of a particle's life.</summary>
    [Setting] public float[] Grow { get; set; } = [1];

    /// <summary>Opacities at even steps of a particle's life.</summary>
    [Setting] public float[] Fade { get; set; } = [1, 1, 0];

    [Setting] public Color Color { get; set; } = Color.White;
    [Setting] public Color? EndColor { get; set; }

    /// <summary>Colours that particles pick from in place of <see cref="Color"/>.</summary>
    [Setting] public Color[] Palette { get; set; } = [];

    /// <summary>Above 0, a particle points along its flight and is this many times as long as wide.</summary>
    [Setting] public float Stretch { get; set; }

    /// <summary>Lays particles level instead of facing the camera.</summary>
    [Setting] public bool Flat { get; set; }

    /// <summary>A particle's length as a multiple of its width.</summary>
    public float Elongation => Stretch > 0 ? Stretch : 1;

    public IEnumerable<string> Problems()
    {
        float[][] ranges = [Spread, Life, Speed, Size, Angle, Spin];
        if (ranges.Any(range => range.Length is not (1 or 2)))
            yield return "spread, life, speed, size, angle and spin each take one number or two";
        if (Grow.Length == 0 || Fade.Length == 0)
            yield return "grow and fade each need a number";
    }
}
