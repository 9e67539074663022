/*
 * Gives the packer tests component and asset types of their own, whose settings are filled from
 * YAML. The error tests quote the names of these types and settings in their messages, so renaming
 * one changes expected texts.
 */
namespace Kestrun.Game.Tests.Packer;

/// <summary>A component with a setting of every sort.</summary>
internal sealed class Gadget : Component, IChecked
{
    [Setting] public string Text { get; set; } = "";
    [Setting] public int Size { get; set; }
    [Setting] public Vector3 Reach { get; set; }
    [Setting] public Color? Tint { get; set; }
    [Setting] public FileShare Share { get; set; }
    [Setting] public List<float> Weights { get; set; } = [];
    [Setting] public Dictionary<string, GadgetKey> Keys { get; set; } = [];
    [Setting] public GadgetGear[] Gears { get; set; } = [];
    [Setting] public Swatch? Swatch { get; set; }
    [Setting] public SceneObject? Target { get; set; }
    /// <summary>
    /// Written as paths to objects; each must carry a Gadget, or packing reports it.
    /// </summary>
    [Setting] public Gadget[] Peers { get; set; } = [];

    /// <summary>
    /// Zero passes; only a size below it yields a message.
    /// </summary>
    public IEnumerable<string> Problems() => Size < 0 ? ["the size is negative"] : [];
}

/// <summary>
/// The attributes are aimed at the generated properties, as they would otherwise land on the
/// constructor's parameters.
/// </summary>
internal readonly record struct GadgetKey([property: Setting] float Time, [property: Setting] Vector2 Value);

/// <summary>
/// The YAML key picks the kind, as 'cog' does for Cog. Being records, gears compare by value in the
/// tests.
/// </summary>
internal abstract record GadgetGear
{
    [Setting] public float Speed { get; set; }
}

internal sealed record Cog : GadgetGear
{
    [Setting] public int Teeth { get; set; }
}

internal sealed record BeltGadgetGear : GadgetGear;

internal sealed class Swatch : Asset
{
    [Setting] public Color Color { get; set; }
}

/// <summary>Bakes the name of its model's first child, and a stamp that differs for every bake.</summary>
internal sealed class Snapshot : Asset, IBaked
{
    [Setting] public SceneObject? Model { get; set; }

    public string Data { get; private set; } = "";

    /// <summary>
    /// Needs a model with at least one child, and throws without.
    /// </summary>
    public byte[] Bake() => System.Text.Encoding.UTF8.GetBytes($"{Model!.Children[0].Name} {Guid.NewGuid()}");

    public void Restore(byte[] baked) => Data = System.Text.Encoding.UTF8.GetString(baked);
}
