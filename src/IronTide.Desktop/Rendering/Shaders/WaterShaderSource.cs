namespace IronTide.Desktop.Rendering.Shaders;

/// <summary>
/// The sea: the grid's vertices rise and fall with the sum of the water's travelling sine waves (the same
/// sum the engine's <c>Water.HeightAt</c> gives). The slopes of the two longest waves are taken per vertex;
/// the two shortest per pixel, so short waves stay sharp on a coarse grid. Waves fade out with distance
/// where the grid or the pixels are too coarse to show them. Colour: deep to crest by height, lit by the
/// sun, mirroring the sky at grazing angles, with the sun's glint, darkened where the sun's shadow map
/// says a ship shades it, then fog and grading. The pass gives the waves longest first.
/// </summary>
internal static class WaterShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 waves[4];         // direction x, direction z, amplitude, wave number
        uniform vec4 waveOmega;        // wave number times speed, per wave
        uniform float time;
        uniform vec3 viewPosition;
        out vec3 fragPosition;
        out float fragHeight;
        out vec2 fragLongSlope;

        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            float dist = length(world.xz - viewPosition.xz);
            float h = 0.0;
            vec2 slope = vec2(0.0);
            for (int i = 0; i < 4; i++)
            {
                float wavelength = 6.2831853 / max(waves[i].w, 0.0001);
                float fade = 1.0 - smoothstep(wavelength * 4.0, wavelength * 10.0, dist);
                float phase = waves[i].w * dot(waves[i].xy, world.xz) - waveOmega[i] * time;
                h += waves[i].z * fade * sin(phase);
                if (i < 2)
                {
                    float far = 1.0 - smoothstep(wavelength * 12.0, wavelength * 45.0, dist);
                    slope += waves[i].z * waves[i].w * far * cos(phase) * waves[i].xy;
                }
            }
            fragPosition = vec3(world.x, world.y + h, world.z);
            fragHeight = h;
            fragLongSlope = slope;
            gl_Position = mvp * vec4(vertexPosition.x, vertexPosition.y + h, vertexPosition.z, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in float fragHeight;
        in vec2 fragLongSlope;
        uniform vec4 waves[4];
        uniform vec4 waveOmega;
        uniform float time;
        uniform vec3 viewPosition;
        uniform vec3 deepColor;
        uniform vec3 crestColor;
        uniform vec2 waterParams;      // reflectivity, total amplitude
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 zenithColor;
        uniform vec3 horizonColor;
        uniform sampler2D shadowMap;
        uniform mat4 lightViewProjection;
        uniform vec4 shadowParams;     // mode (0 none), strength, texel size, unused
        out vec4 finalColor;
        """ + CommonShaderSource.FogAndGrading + """

        float sunVisibility()
        {
            if (shadowParams.x < 0.5)
            {
                return 1.0;
            }
            vec4 clip = lightViewProjection * vec4(fragPosition, 1.0);
            vec3 p = clip.xyz / clip.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
            {
                return 1.0;
            }
            float lit = p.z - 0.002 > texture(shadowMap, p.xy).r ? 0.0 : 1.0;
            return mix(1.0, lit, shadowParams.y * 0.6);
        }

        void main()
        {
            float dist = length(fragPosition.xz - viewPosition.xz);
            vec2 slope = fragLongSlope;
            for (int i = 2; i < 4; i++)
            {
                float wavelength = 6.2831853 / max(waves[i].w, 0.0001);
                float fade = 1.0 - smoothstep(wavelength * 12.0, wavelength * 45.0, dist);
                if (fade > 0.0)
                {
                    float phase = waves[i].w * dot(waves[i].xy, fragPosition.xz) - waveOmega[i] * time;
                    slope += waves[i].z * waves[i].w * cos(phase) * waves[i].xy * fade;
                }
            }
            vec3 n = normalize(vec3(-slope.x, 1.0, -slope.y));
            vec3 v = normalize(viewPosition - fragPosition);
            vec3 l = -sunDirection;
            float crest = clamp(fragHeight / max(waterParams.y, 0.001) * 0.5 + 0.5, 0.0, 1.0);
            vec3 body = mix(deepColor, crestColor, crest * crest);
            float sunlit = sunVisibility();
            vec3 lit = body * (ambientColor * 0.9 + sunColor * sunlit * (0.25 + 0.6 * max(dot(n, l), 0.0)));
            vec3 r = reflect(-v, n);
            vec3 sky = mix(horizonColor, zenithColor, sqrt(clamp(abs(r.y), 0.0, 1.0)));
            float f = 1.0 - max(dot(n, v), 0.0);
            float f2 = f * f;
            float fresnel = waterParams.x * (0.04 + 0.96 * f2 * f2 * f);
            vec3 color = mix(lit, sky, fresnel) * mix(1.0, sunlit, 0.5);
            float glint = max(dot(r, l), 0.0);
            if (glint > 0.95)
            {
                color += sunColor * sunlit * pow(glint, 240.0) * 1.5;
            }
            color = applyFog(color, distance(viewPosition, fragPosition));
            finalColor = vec4(applyGrading(color), 1.0);
        }
        """;
}
