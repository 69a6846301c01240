namespace Barnhaul.Engine;

/// <summary>GLSL 330 sources of the lit surface shader and the sky.</summary>
static class Shaders
{
    // Drawn instanced: one call per mesh and material, each instance with its own model matrix.
    // Light is worked out per vertex: the models are flat-shaded, so each face's light is the same
    // at its corners, and the software renderer fills pixels far faster without it. Fog stays per
    // pixel, as one big ground quad has all its corners deep in the fog. The light, the vertex colour
    // and the material colour are multiplied together per vertex too, so a pixel only takes its
    // texel times one colour. "unlit" skips the light for markers and glows. The colour is taken
    // from each triangle's last corner as it stands ("flat"), which spares the renderer setting up
    // three sums per triangle and lets a grid share its corners (see Meshes.Terrain); the alpha
    // alone runs smoothly, for the soft rims of discs.
    public static readonly string LitVertex = LitVertexWith("""
        in mat4 instanceTransform;
        uniform mat4 mvp;
        """);

    // A small group skips the instance buffer raylib makes and deletes on each instanced call:
    // each matrix comes as a uniform, and the view-projection is the renderer's own, as the one
    // raylib builds for a single mesh holds the model matrix too. Same arithmetic, same pixels.
    public static readonly string LitVertexSingle = LitVertexWith("""
        uniform mat4 matModel;
        uniform mat4 viewProjection;
        #define instanceTransform matModel
        #define mvp viewProjection
        """);

    static string LitVertexWith(string transform) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        {{transform}}
        uniform vec4 colDiffuse;
        uniform vec2 tiling;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 emission;
        uniform float unlit;
        out vec2 fragTexCoord;
        flat out vec3 fragShade;
        out float fragAlpha;
        out vec3 fragPosition;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord * tiling;
            // the inverse transpose of rotation times scale, without a per-vertex inverse
            mat3 m = mat3(instanceTransform);
            vec3 scale2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            vec3 n = normalize(m * (vertexNormal / max(scale2, vec3(1e-8))));
            float sun = max(dot(n, -sunDirection), 0.0);
            vec3 ambient = ambientColor * mix(0.7, 1.15, 0.5 + 0.5 * n.y);
            vec3 light = mix(ambient + sunColor * sun, vec3(1.0), unlit);
            vec4 shade = colDiffuse * vertexColor;
            fragShade = shade.rgb * light;
            fragAlpha = shade.a;
            fragPosition = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    // Untextured materials skip the fetch: a bilinear sample of a 1×1 white texture costs the
    // software renderer more than the rest of the pixel.
    public static string LitFragmentWith(bool textured) => $$"""
        #version 330
        {{(textured ? "in vec2 fragTexCoord;\n        uniform sampler2D texture0;" : "")}}
        flat in vec3 fragShade;
        in float fragAlpha;
        in vec3 fragPosition;
        uniform vec3 emission;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 lit = {{(textured ? "texture(texture0, fragTexCoord) * " : "")}}vec4(fragShade, fragAlpha);
            float fog = clamp((length(fragPosition - viewPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(lit.rgb + emission, fogColor, fog), lit.a);
        }
        """;

    // The sky sits at the far plane around the camera on a dome whose texture coordinates are the
    // panorama's longitude and latitude, so no pixel works out an angle; "_Rotation" (degrees) turns
    // it about the vertical.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform float rotation;
        uniform vec3 horizonColor;
        uniform vec3 sunDirection;
        out vec3 direction;
        out vec2 panoramaCoord;
        out vec3 gradient;
        out vec3 glow;
        void main()
        {
            direction = vertexPosition;
            panoramaCoord = vec2(vertexTexCoord.x - rotation / 360.0, vertexTexCoord.y);
            float up = normalize(vertexPosition).y;
            gradient = up < 0.0 ? horizonColor : mix(horizonColor, colDiffuse.rgb, pow(up, 0.6));
            // the wide glow round the sun changes slowly over the dome: worked out at its corners
            float sun = max(dot(normalize(vertexPosition), -sunDirection), 0.0);
            float s2 = sun * sun, s4 = s2 * s2;
            glow = vec3(1.0, 0.95, 0.8) * (s4 * s4 * s4 * 0.12);
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = p.xyww;
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec2 panoramaCoord;
        in vec3 gradient;
        in vec3 glow;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float textured;
        out vec4 finalColor;
        void main()
        {
            vec3 c = gradient;
            if (textured > 0.5) c = texture(texture0, panoramaCoord).rgb * colDiffuse.rgb;
            finalColor = vec4(c + glow, 1.0);
        }
        """;

    // The sun's disc, about sun^600 near its middle without a per-pixel power, added over the sky
    // on a small cap turned to face the sun (+Z of the cap), so the rest of the sky pays nothing.
    public const string SunFragment = """
        #version 330
        in vec3 direction;
        out vec4 finalColor;
        void main()
        {
            float sun = normalize(direction).z;
            float d = max(1.0 - (1.0 - sun) * 150.0, 0.0), d2 = d * d;
            finalColor = vec4(vec3(1.0, 0.95, 0.8) * (d2 * d2 * 1.5), 1.0);
        }
        """;
}
