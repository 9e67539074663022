namespace Kestrun.Engine.Graphics;

/// <summary>How one renderer's colours are changed and blended. Each copy of a template has its own.</summary>
public sealed class Material
{
    private Dictionary<string, Vector4>? values;

    public Material() { }

    /// <summary>
    /// A material for a named look: a name with "Additive" in it adds light, one ending in "White" is a white flash.
    /// </summary>
    public Material(string shader)
    {
        Additive = shader.Contains("Additive", StringComparison.Ordinal);
        Flash = shader.EndsWith("White", StringComparison.Ordinal) ? Color.White : Color.Clear;
    }

    /// <summary>Multiplies the renderer's colours. An alpha below 1 makes it see-through.</summary>
    [Setting] public Color Color { get; set; } = Color.White;

    /// <summary>Replaces the lit colour, as far as its alpha says.</summary>
    [Setting] public Color Flash { get; set; }

    [Setting] public bool Unlit { get; set; }
    [Setting] public bool Additive { get; set; }

    /// <summary>Shifts the pattern of water and lava.</summary>
    [Setting] public Vector2 TextureOffset { get; set; }

    /// <summary>Named values are kept for whoever reads them back; one never set is zero.</summary>
    public Vector4 GetVector(string name) => values?.GetValueOrDefault(name) ?? default;

    public void SetVector(string name, Vector4 value) => (values ??= [])[name] = value;

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));
}
