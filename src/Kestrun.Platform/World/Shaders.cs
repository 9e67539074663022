/*
 * Holds GLSL as pieces that are joined into whole shaders: MeshInputs and Shading open vertex or
 * fragment sources, here and in SceneryShaders, and ScreenOutputs opens the fragment shaders that
 * write to the screen. SceneryPass pairs Screen with Backdrop, and WorldRenderer pairs it with
 * Spotlights. Names and types passed between the stages must match, as must the uniform names that
 * the C# code sets. Translucent colours are put out already multiplied by their alpha.
 */
namespace Kestrun.Platform.World;

/// <summary>
/// The shaders that run in every frame. Software GL pays for each pixel, so models are lit at their vertices and whatever
/// is costly happens once, in <see cref="SceneryShaders"/>.
/// </summary>
internal static class Shaders
{
    /// <summary>
    /// Sizes the uniform array in Spotlights, and WorldRenderer cuts its list to the same number:
    /// of 20 holes, the last four are not drawn.
    /// </summary>
    public const int MostSpotlights = 16;

    /// <summary>
    /// What a shader that draws the world on the screen puts out: its colour, and the same again as <c>held</c>, for the
    /// picture of the world that is held while it stands still, where one is bound beside the screen.
    /// </summary>
    public const string ScreenOutputs = """
        layout(location = 0) out vec4 result;
        layout(location = 1) out vec4 held;

        """;

    /// <summary>
    /// A mat4 takes four locations, 4 to 7, which is why tint starts at 8. The blank last line ends
    /// the piece with a line break, so that the source joined after it starts on its own line.
    /// </summary>
    public const string MeshInputs = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 paint;   // colour, glow
        layout(location = 3) in vec4 finish;  // sway, surface, mottle, gloss
        layout(location = 4) in mat4 model;
        layout(location = 8) in vec4 tint;
        layout(location = 9) in vec4 flash;
        layout(location = 10) in vec2 mode;   // unlit, additive
        uniform mat4 viewProjection;

        """;

    /// <summary>The world's one lighting model.</summary>
    public const string Shading = """
        uniform vec3 toSun, toEye, keyLight, fillLight, bounceLight, rimLight;
        vec3 shade(vec3 albedo, vec3 n, float glow, float gloss, float sun, float sky) {
            float facing = max(dot(n, toSun), 0.0) * sun;
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float shine = max(dot(n, normalize(toSun + toEye)), 0.0);
            shine *= shine; shine *= shine; shine *= shine; shine *= shine;
            // Walls get extra fill, and what little light reaches is saturated rather than grey.
            vec3 light = mix(bounceLight, fillLight, n.y * 0.5 + 0.5) * sky * (1.28 - 0.28 * n.y * n.y) + keyLight * facing;
            vec3 hue = albedo / max(max(albedo.r, albedo.g), max(albedo.b, 0.01));
            vec3 lit = albedo * light * mix(hue, vec3(1.0), min(0.1 + light.g * 0.9, 1.0))
                + rimLight * edge * edge * edge * max(n.y + 0.3, 0.0) * sky + gloss * shine * sun * 0.55;
            return mix(lit, albedo * 1.08, glow);
        }

        """;

    /// <summary>
    /// Sway is a smoothed wave that repeats every 3.3 seconds and shifts with world position, so
    /// neighbours move out of step; a finish.x of 1 moves a vertex at most 0.8 units along x, and 0
    /// leaves it still. Flash is mixed in after lighting, so it shows at full strength in shade.
    /// Additive models put out alpha 0 but keep their colour, which premultiplied blending then
    /// adds to what lies behind.
    /// </summary>
    public const string ModelVertex = MeshInputs + Shading + """
        uniform float time;
        out vec4 color;
        void main() {
            vec3 world = (model * vec4(position, 1.0)).xyz;
            float gust = abs(fract(time * 0.3 + world.x * 0.021 + world.z * 0.013) - 0.5) * 2.0;
            world += finish.x * (smoothstep(0.0, 1.0, gust) - 0.5) * vec3(1.6, -0.9, 0.6);
            vec3 lit = shade(paint.rgb * tint.rgb, normalize(mat3(model) * normal), max(paint.a, mode.x), finish.w, 1.0, 1.0);
            color = vec4(mix(lit, flash.rgb, flash.a), 1.0 - mode.y) * tint.a;
            gl_Position = viewProjection * vec4(world, 1.0);
        }
        """;

    /// <summary>
    /// Only passes on the interpolated vertex colour, so light cannot vary more finely than the
    /// mesh's vertices.
    /// </summary>
    public const string ModelFragment = ScreenOutputs + """
        in vec4 color;
        void main() { result = color; held = result; }
        """;

    /// <summary>
    /// Corners come in world space, without a model matrix. The flat colour is taken from one
    /// vertex of each triangle, so all corners of a quad need the same paint.
    /// </summary>
    public const string QuadVertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 corner;
        layout(location = 2) in vec4 paint;
        uniform mat4 viewProjection;
        out vec2 uv;
        flat out vec4 color;
        void main() {
            uv = corner;
            color = paint;
            gl_Position = viewProjection * vec4(position, 1.0);
        }
        """;

    /// <summary>
    /// The texture's red channel scales alpha and colour together: paint (1, 0, 0, 1) at red 0.5
    /// gives (0.5, 0, 0, 0.5).
    /// </summary>
    public const string ShapeFragment = ScreenOutputs + """
        uniform sampler2D picture;
        in vec2 uv;
        flat in vec4 color;
        void main() { result = color * texture(picture, uv).r; held = result; }
        """;

    /// <summary>
    /// The flash colour is multiplied by the sprite's alpha, so clear texels stay clear: a full
    /// white flash at alpha 0.5 gives 0.5 in each channel.
    /// </summary>
    public const string SpriteFragment = ScreenOutputs + """
        uniform sampler2D picture;
        uniform vec4 flash;
        in vec2 uv;
        flat in vec4 color;
        void main() {
            result = color * texture(picture, uv);
            result.rgb = mix(result.rgb, flash.rgb * result.a, flash.a);
            held = result;
        }
        """;

    /// <summary>
    /// Makes one triangle from the vertex number alone, so no buffer is needed: vertices 0, 1 and 2
    /// land on (-1, -1), (3, -1) and (-1, 3), which covers the viewport with uv running from 0 to 1
    /// inside it.
    /// </summary>
    public const string Screen = """
        out vec2 uv;
        void main() {
            uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
            gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>Lays the kept picture of the scenery down, and with LIQUID defined sets its water and lava moving.</summary>
    public const string Backdrop = ScreenOutputs + """
        uniform sampler2D picture, depths, liquids;
        uniform mat4 toWorld;
        uniform vec2 flow;
        uniform float time;
        in vec2 uv;
        float wave(float x) {
            x = abs(fract(x) - 0.5) * 2.0;
            return x * x * (3.0 - 2.0 * x);
        }
        float ramp(float from, float to, float x) { return clamp((x - from) * (1.0 / (to - from)), 0.0, 1.0); }
        void main() {
            vec3 color = texture(picture, uv).rgb;
            float depth = texture(depths, uv).r;
        #ifdef LIQUID
            vec3 liquid = texture(liquids, uv).rgb;  // water, lava, distance from the shore
            vec2 p = (toWorld * vec4(vec3(uv, depth) * 2.0 - 1.0, 1.0)).xz + flow;
            float a = wave(p.x * 0.031 + p.y * 0.017 + time * 0.05);
            float b = wave(p.y * 0.043 - p.x * 0.013 - time * 0.04);
            float c = wave(p.x * 0.071 - p.y * 0.023 + b * 0.45 + time * 0.09);
            float d = wave(p.y * 0.127 + a * 0.7 + c * 0.22 + time * 0.12);
            float swell = (c + d) * 0.5;

            float shore = liquid.b + (c - 0.5) * 0.035;
            float foam = ramp(0.13, 0.10, shore)
                + ramp(0.80, 0.92, wave(shore * 2.6 + time * 0.22)) * ramp(0.55, 0.1, shore) * 0.6;
            float glint = ramp(0.90, 0.95, d * 0.62 + c * 0.2 + a * b * 0.22) * 0.45;
            vec3 water = color * (0.975 + ramp(0.42, 0.52, swell) * 0.05);
            water = mix(water, vec3(0.96, 1.0, 1.0), min(foam + glint, 0.88));

            float crust = (a + b) * 0.26 + swell * 0.48;
            float heat = ramp(0.09, 0.02, abs(crust - 0.36)) * (0.12 + b * 0.45) + ramp(0.4, 0.03, shore);
            vec3 lava = color * (1.0 - ramp(0.52, 0.72, crust) * vec3(0.14, 0.36, 0.2));
            lava = mix(lava, vec3(1.0, 0.84, 0.28), min(heat, 0.9));
            color += (water - color) * liquid.r + (lava - color) * liquid.g;
        #endif
            result = vec4(color, 1.0);
            held = result;
            gl_FragDepth = depth;
        }
        """;

    /// <summary>
    /// Each hole multiplies the veil by 0 inside its radius, rising to 1 over softness, so
    /// overlapping holes merge: radius 50, softness 10 and distance 55 halve a veil of 0.8 to 0.4.
    /// Softness must be above 0, which WorldRenderer ensures with a minimum of 1. Hole positions
    /// count down from the top, hence the flipped uv.y. A number is interpolated, so this cannot be
    /// const.
    /// </summary>
    public static readonly string Spotlights = ScreenOutputs + $$"""
        uniform vec3 holes[{{MostSpotlights}}];
        uniform float count, softness;
        uniform vec2 screen;
        uniform vec4 veil;
        in vec2 uv;
        void main() {
            float dark = veil.a;
            for (int i = 0; i < int(count); i++)
                dark *= smoothstep(0.0, softness, distance(vec2(uv.x, 1.0 - uv.y) * screen, holes[i].xy) - holes[i].z);
            result = vec4(veil.rgb, 1.0) * dark;
            held = result;
        }
        """;
}
