/*
 * Supplies the GLSL for painting the picture that SceneryPass keeps and the Backdrop shader later
 * lays down. Depth views from the sun and from straight above come first, because Fragment samples
 * them for shadow and sky light, along with a map of shore distances. Fragment writes colour and
 * liquid masks side by side, and Accumulate copies such a pair. Lighting comes from
 * Shaders.Shading, so scenery and moving models share one formula.
 */
namespace Kestrun.Platform.World;

/// <summary>
/// The shaders that paint the scenery's kept picture. They run once for a map, so they can afford soft shadows.
/// </summary>
internal static class SceneryShaders
{
    /// <summary>How far from land the shallows and the foam reach, in world units.</summary>
    public const float ShoreReach = 12;

    /// <summary>
    /// The kind of surface arrives as a fraction, so 2/255 times 255 is rounded back to exactly 2;
    /// flat keeps it from being blended between vertices, as Fragment compares it with ==. The
    /// inverse transpose keeps normals upright on unevenly scaled models, but leaves their length
    /// to Fragment to normalise.
    /// </summary>
    public const string Vertex = Shaders.MeshInputs + """
        out vec3 world, facing;
        out vec4 color;
        flat out vec3 surface;
        void main() {
            world = (model * vec4(position, 1.0)).xyz;
            facing = transpose(inverse(mat3(model))) * normal;
            color = vec4(paint.rgb * tint.rgb, max(paint.a, mode.x));
            surface = vec3(round(finish.y * 255.0), finish.zw);
            gl_Position = viewProjection * vec4(world, 1.0);
        }
        """;

    /// <summary>Marks liquid in a view from the sun or from straight above.</summary>
    public const string Survey = """
        flat in vec3 surface;
        out vec4 result;
        void main() { result = vec4(min(surface.x, 1.0)); }
        """;

    /// <summary>
    /// Each pass takes six taps of one spiral that all passes share: with 4 passes, pass 1 takes
    /// taps 1.5, 5.5 and so on to 21.5 of 24, so pass must run from 0 to passes - 1. The start is
    /// shifted along the normal and the depth eased by 0.2 units, or surfaces would shadow
    /// themselves. Sky light falls where the top view holds something over 0.15 units higher
    /// nearby, counted up to 4. Water keeps at least 0.35 of the sun. The liquid output's order,
    /// water, lava, shore, is what Backdrop reads.
    /// </summary>
    public const string Fragment = Shaders.Shading + """
        uniform sampler2D sunDepths, topDepths, shores;
        uniform mat4 toSunMap, toTopMap;
        uniform float pass, passes, surveyDepth;
        in vec3 world, facing;
        in vec4 color;
        flat in vec3 surface;  // kind, mottle, gloss
        layout(location = 0) out vec4 result;
        layout(location = 1) out vec4 liquid;
        const int Taps = 6;

        vec3 onMap(mat4 map, vec3 point) { return (map * vec4(point, 1.0)).xyz * 0.5 + 0.5; }

        float hash(vec2 p) {
            vec3 q = fract(p.xyx * vec3(0.137, 0.171, 0.193));
            q += dot(q, q.yzx + 19.19);
            return fract((q.x + q.y) * q.z);
        }

        float noise(vec2 p) {
            vec2 cell = floor(p), t = smoothstep(0.0, 1.0, fract(p));
            return mix(mix(hash(cell), hash(cell + vec2(1, 0)), t.x), mix(hash(cell + vec2(0, 1)), hash(cell + 1.0), t.x), t.y);
        }

        vec3 mottled(vec3 albedo, vec3 n) {
            vec2 p = mat2(0.8, 0.6, -0.6, 0.8) * (world.xz + world.y * 0.7);
            float broad = noise(p * 0.05), fine = noise(p * 0.23);
            float patches = smoothstep(0.53, 0.56, broad * 0.75 + fine * 0.25) - smoothstep(0.33, 0.30, broad * 0.7 + fine * 0.3);
            float flecks = smoothstep(0.86, 0.9, noise(p * 0.8));
            float strata = smoothstep(0.35, 0.65, noise(vec2(world.y * 0.9 + fine, broad))) - 0.5;
            float shift = mix(strata * 1.6, patches * 0.55 + (broad - 0.5) - flecks * 0.35, smoothstep(0.5, 0.8, n.y));
            return albedo * (1.0 + surface.y * shift * vec3(0.2, 0.12, 0.07));
        }

        void main() {
            vec3 n = normalize(facing);
            vec3 across = normalize(cross(n, vec3(0.31, 0.12, 0.94))), along = cross(n, across);
            float sun = 0.0, covered = 0.0;
            float twist = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) * 6.283;
            for (int i = 0; i < Taps; i++) {
                float tap = float(i) * passes + pass + 0.5;
                vec2 spread = vec2(cos(tap * 2.39996 + twist), sin(tap * 2.39996 + twist)) * sqrt(tap / (float(Taps) * passes));
                vec3 lit = onMap(toSunMap, world + n * 0.25 + (across * spread.x + along * spread.y) * 0.65);
                sun += step(lit.z - 0.2 / surveyDepth, texture(sunDepths, lit.xy).r);

                vec3 reach = vec3(spread.x, 0.0, spread.y) * 3.2;
                vec3 above = onMap(toTopMap, world + reach);
                reach.y = min((above.z - texture(topDepths, above.xy).r) * surveyDepth, 4.0);
                covered += max(dot(n, normalize(reach)) - 0.45 + n.y * 0.3, 0.0) * step(0.15, reach.y);
            }
            sun /= float(Taps);
            float sky = 1.0 - covered / float(Taps) * 0.62;

            vec3 albedo = mottled(color.rgb, n);
            float shore = textureLod(shores, onMap(toTopMap, world).xy, 0.0).r;
            bool isWater = surface.x == 1.0, isLava = surface.x == 2.0;
            if (isWater) {
                albedo = mix(albedo * vec3(0.9, 1.0, 0.85) + vec3(0.2, 0.22, 0.12), albedo, smoothstep(0.1, 1.0, shore));
                sun = 0.35 + sun * 0.65;
                sky = 1.0;
            }
            result = vec4(shade(albedo, n, isLava ? 1.0 : color.a, surface.z, sun, sky), 1.0);
            liquid = vec4(isWater, isLava, shore, 1.0);
        }
        """;

    /// <summary>
    /// Copies both images in one draw, so colour and liquid masks stay matched. It applies no
    /// weight of its own; output locations must agree with Fragment's.
    /// </summary>
    public const string Accumulate = """
        uniform sampler2D picture, liquids;
        in vec2 uv;
        layout(location = 0) out vec4 result;
        layout(location = 1) out vec4 liquid;
        void main() {
            result = texture(picture, uv);
            liquid = texture(liquids, uv);
        }
        """;
}
