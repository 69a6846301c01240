namespace Barnhaul.Engine;

/// <summary>GLSL 330 sources of the lit surface shader and the sky.</summary>
static class Shaders
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 tiling;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * tiling;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // One sun, a sky/ground ambient, distance fog. "unlit" skips the light for markers and glows.
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 emission;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -sunDirection), 0.0);
            float sky = 0.5 + 0.5 * n.y;
            vec3 ambient = ambientColor * mix(0.7, 1.15, sky);
            vec3 lit = mix(base.rgb * (ambient + sunColor * sun), base.rgb, unlit) + emission;
            float dist = length(fragPosition - viewPosition);
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), base.a);
        }
        """;

    // The sky sits at the far plane around the camera; "_Rotation" turns it about the vertical.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = p.xyww;
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 direction;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float rotation;
        uniform float textured;
        uniform vec3 horizonColor;
        uniform vec3 sunDirection;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(direction);
            float a = radians(rotation);
            vec3 r = vec3(d.x * cos(a) - d.z * sin(a), d.y, d.x * sin(a) + d.z * cos(a));
            float u = atan(r.x, r.z) / 6.2831853 + 0.5;
            float v = acos(clamp(r.y, -1.0, 1.0)) / 3.1415927;
            vec3 gradient = mix(horizonColor, colDiffuse.rgb, pow(clamp(d.y, 0.0, 1.0), 0.6));
            if (d.y < 0.0) gradient = horizonColor * 0.92;
            vec3 panorama = textureLod(texture0, vec2(u, v), 0.0).rgb * colDiffuse.rgb;
            vec3 c = mix(gradient, panorama, textured);
            float sun = max(dot(d, -sunDirection), 0.0);
            c += vec3(1.0, 0.95, 0.8) * (pow(sun, 600.0) * 1.5 + pow(sun, 12.0) * 0.12);
            finalColor = vec4(c, 1.0);
        }
        """;
}
