/*
 * Compiles and links two shader sources into one program, then uploads its uniforms. A caller
 * takes the program up with Use and chains Set and Bind, which return the same object. They look
 * locations up in this program but write to the one GL has current, so Use comes first, with no
 * other program taken up in between.
 */
using Silk.NET.OpenGL;

namespace Kestrun.Platform.World;

/// <summary>A linked pair of shaders. Uniforms are set by name on the program in use.</summary>
internal sealed unsafe class GlProgram : IDisposable
{
    private readonly GL gl;
    private readonly uint handle;
    /// <summary>
    /// Holds unknown names too: GetUniformLocation gives -1 for a uniform the linked program lacks,
    /// and GL ignores uploads to -1. So the shared uniforms can be set on a shader that reads only
    /// some of them.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];

    public GlProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader did not link: {gl.GetProgramInfoLog(handle)}");
    }

    public GlProgram Use()
    {
        gl.UseProgram(handle);
        return this;
    }

    /// <summary>Takes up the program with the uniforms that every pass over the world shares.</summary>
    public GlProgram Use(in View view)
    {
        Use().Set("viewProjection", view.Projection).Set("toEye", -view.Forward).Set("time", view.Time);
        Lighting light = view.Lighting;
        return Set("toSun", light.ToSun).Set("keyLight", light.Key.Rgb()).Set("fillLight", light.Fill.Rgb())
            .Set("bounceLight", light.Bounce.Rgb()).Set("rimLight", light.Rim.Rgb());
    }

    public GlProgram Set(string name, float value) => Set(name, value, static (gl, at, x) => gl.Uniform1(at, x));

    public GlProgram Set(string name, Vector2 value) => Set(name, value, static (gl, at, x) => gl.Uniform2(at, x));

    public GlProgram Set(string name, Vector3 value) => Set(name, value, static (gl, at, x) => gl.Uniform3(at, x));

    public GlProgram Set(string name, Vector4 value) => Set(name, value, static (gl, at, x) => gl.Uniform4(at, x));

    /// <summary>
    /// No transpose is asked for: System.Numerics lays out rows for row vectors, and GL reads the
    /// same bytes as columns for column vectors.
    /// </summary>
    public GlProgram Set(string name, Matrix4x4 value) =>
        Set(name, value, static (gl, at, x) => gl.UniformMatrix4(at, 1, false, (float*)&x));

    public GlProgram Set(string name, ReadOnlySpan<Vector3> values)
    {
        fixed (Vector3* first = values)
            gl.Uniform3(Location(name), (uint)values.Length, (float*)first);
        return this;
    }

    /// <summary>
    /// A sampler uniform takes the unit's number, not the texture's handle. Textures read by one
    /// draw therefore need different units.
    /// </summary>
    public GlProgram Bind(string name, int unit, GlTexture texture)
    {
        texture.Bind(unit);
        gl.Uniform1(Location(name), unit);
        return this;
    }

    public void Dispose() => gl.DeleteProgram(handle);

    private GlProgram Set<T>(string name, T value, Action<GL, int, T> upload)
    {
        upload(gl, Location(name), value);
        return this;
    }

    private int Location(string name) =>
        locations.TryGetValue(name, out int location) ? location : locations[name] = gl.GetUniformLocation(handle, name);

    private void Attach(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        // GLSL wants the version before all else but comments and blanks, so sources must not
        // bring their own.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader did not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // Only marks the shader for deletion while it is attached; GL frees it along with the
        // program.
        gl.DeleteShader(shader);
    }
}
