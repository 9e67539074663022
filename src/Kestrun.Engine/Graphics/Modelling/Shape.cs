/*
 * Describes one node of a mesh recipe and tests it by building it for trial. Shapes nests further
 * nodes, so a recipe is a tree. Problems first checks what can be told from the settings alone,
 * then hands the whole shape to Primitives and Placer, which signal a bad recipe by throwing. It
 * answers with one message, from whichever check fails first, or with an empty list.
 */
namespace Kestrun.Engine.Graphics;

/// <summary>
/// One line of a mesh recipe: a primitive or a group, with its place, paint and repeats. See docs/modelling.md.
/// </summary>
public sealed class Shape : IChecked
{
    // What it is. Points of outlines and paths are [x, z] or [x, y, z].
    [Setting] public float[]? Box { get; set; }
    [Setting] public float[]? Ball { get; set; }
    [Setting] public float[]? Dome { get; set; }
    [Setting] public float[]? Cylinder { get; set; }
    [Setting] public float[]? Cone { get; set; }
    [Setting] public float[]? Capsule { get; set; }
    [Setting] public float[]? Torus { get; set; }
    [Setting] public float[]? Rock { get; set; }
    [Setting] public float[]? Star { get; set; }
    [Setting] public float[]? Leaf { get; set; }
    [Setting] public float[]? Sheet { get; set; }
    [Setting] public float[]? Patch { get; set; }
    [Setting] public float[][]? Lathe { get; set; }
    [Setting] public float[][]? Slab { get; set; }
    [Setting] public float[][]? Land { get; set; }
    [Setting] public float[][]? Ribbon { get; set; }
    [Setting] public float[][]? Tube { get; set; }
    [Setting] public Shape[]? Shapes { get; set; }
    [Setting] public Mesh? Mesh { get; set; }

    // Its form.
    [Setting] public float? Bevel { get; set; }
    [Setting] public float Taper { get; set; } = 1;
    [Setting] public int Sides { get; set; }
    [Setting] public float Arc { get; set; } = 360;
    [Setting] public float Height { get; set; } = 1;
    [Setting] public float Width { get; set; } = 10;
    [Setting] public float[]? Radius { get; set; }
    [Setting] public float[]? Kerb { get; set; }
    [Setting] public float? Round { get; set; }
    [Setting] public float? Rough { get; set; }
    [Setting] public float? Flare { get; set; }
    [Setting] public int Seed { get; set; }

    // Its place.
    [Setting] public Vector3 At { get; set; }
    [Setting] public Vector3 Turn { get; set; }
    [Setting] public float[]? Scale { get; set; }

    // Its paint, which a group hands down to the parts that do not set their own.
    [Setting] public Color? Color { get; set; }
    [Setting] public Color? Bottom { get; set; }
    [Setting] public Color? Side { get; set; }
    /// <summary>
    /// Null means unset, which can be told apart from an explicit 0 here or an explicit false in
    /// Flat.
    /// </summary>
    [Setting] public float? Glow { get; set; }
    [Setting] public float? Gloss { get; set; }
    [Setting] public float? Mottle { get; set; }
    [Setting] public float? Jitter { get; set; }
    [Setting] public bool? Flat { get; set; }
    [Setting] public Surface? Surface { get; set; }
    [Setting] public float Sway { get; set; }
    [Setting] public Color[]? Recolor { get; set; }

    // Its repeats.
    [Setting] public Axis Mirror { get; set; }
    [Setting] public int Ring { get; set; } = 1;
    [Setting] public Axis RingAxis { get; set; } = Axis.Y;
    [Setting] public float[]? Row { get; set; }
    [Setting] public float[][]? Spots { get; set; }
    [Setting] public Along? Along { get; set; }
    [Setting] public Scatter? Scatter { get; set; }

    public IEnumerable<string> Problems()
    {
        // Shapes and Mesh are not counted: Box with Shapes passes this check, while Box with Ball
        // fails it.
        object?[] kinds =
            [Box, Ball, Dome, Cylinder, Cone, Capsule, Torus, Rock, Star, Leaf, Sheet, Patch, Lathe, Slab, Land, Ribbon, Tube];
        if (kinds.Count(kind => kind is not null) > 1)
            return ["A shape names more than one primitive."];
        // Settings left null pass all three tests, since a pattern with braces does not match null
        // and a null remainder does not equal 1. Three colours in Recolor leave a remainder of 1
        // and fail; an empty array passes.
        if (Kerb is { Length: not 2 } || Recolor?.Length % 2 == 1 || Scatter is { Area.Length: not 4 })
            return ["'kerb' takes two numbers, 'area' four, and 'recolor' pairs of colours."];
        try
        {
            // The result is dropped, as the build is run only for the exceptions it may throw.
            new Primitives(this, detail: 1, Seed).Build();
            new Placer().Copies(this, Matrix4x4.Identity, Seed);
            return [];
        }
        catch (InvalidDataException mistake)
        {
            // Only InvalidDataException counts as a mistake in the recipe. Exceptions of other
            // types pass on to the caller.
            return [mistake.Message];
        }
    }
}

/// <summary>An axis to mirror across or turn about.</summary>
public enum Axis
{
    /// <summary>
    /// As the first member this is 0, the value Mirror holds when a recipe leaves it out.
    /// </summary>
    None,
    X,
    Y,
    Z,
}
