/*
 * Computes a sky colour for each pixel from its view direction alone, without textures. The vertex
 * stage passes on the vector from the viewer to the dome, and the fragment stage normalizes it and
 * layers gradient, sun glow, clouds and disc. That order matters, because the cloud cover found on
 * the way dims the disc drawn last. Only the grading half of the shared text is called; distance
 * fog is not applied.
 */
namespace IronTide.Desktop.Rendering.Shaders;

/// <summary>
/// The sky dome: a gradient by the height of the view direction, the sun's disc and glow, and drifting
/// value-noise clouds. The dome lies at the far end of the depth range, so it never hides anything and is drawn last.
/// </summary>
internal static class SkyShaderSource
{
    /// <summary>
    /// Replacing z with w * 0.999999 gives a depth of 0.999999 after the perspective divide,
    /// whatever the dome's size, while x, y and w keep the projected position. The direction is
    /// left unnormalized so that it interpolates linearly across a triangle; normalizing per pixel
    /// then gives the true ray.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec3 viewPosition;
        out vec3 skyDirection;

        void main()
        {
            skyDirection = (matModel * vec4(vertexPosition, 1.0)).xyz - viewPosition;
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            // Just short of the far end of the depth range: it passes where nothing was drawn, and only there.
            gl_Position = vec4(clip.xy, clip.w * 0.999999, clip.w);
        }
        """;

    /// <summary>
    /// The sun tests compare cosines, so towardsSun must have unit length. Below the horizon the
    /// ground colour is full from a height of -1/6. Adding 0.15 to h keeps the cloud coordinates
    /// finite near the horizon, where the clouds also fade out. The three octaves sum to less than
    /// 0.875. With a cloud cover setting of 0.5 the thresholds are 0.525 and 0.875, so noise of
    /// 0.4375 becomes 0.6125 and gives a cover of about 0.16.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 skyDirection;
        uniform vec3 zenithColor;
        uniform vec3 horizonColor;
        uniform vec3 groundColor;
        uniform vec3 sunColor;
        uniform vec3 cloudColor;
        uniform vec3 towardsSun;
        uniform vec4 sunShape;         // cos of the disc radius, glow, cloud cover, time
        out vec4 finalColor;
        """ + CommonShaderSource.FogAndGrading + """

        // Arithmetic only: software GL evaluates sin slowly, and this runs four times per octave.
        float hash(vec2 p)
        {
            p = fract(p * vec2(0.1237, 0.2173));
            p += dot(p, p + 19.19);
            return fract(p.x * p.y * 43.7);
        }

        float valueNoise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
        }

        float clouds(vec2 p)
        {
            float sum = 0.0;
            float amplitude = 0.5;
            for (int i = 0; i < 3; i++)
            {
                sum += amplitude * valueNoise(p);
                p = p * 2.07 + vec2(1.7, 9.2);
                amplitude *= 0.5;
            }
            return sum;
        }

        void main()
        {
            vec3 d = normalize(skyDirection);
            float h = d.y;
            vec3 color = h >= 0.0
                ? mix(horizonColor, zenithColor, sqrt(h))
                : mix(horizonColor, groundColor, clamp(-h * 6.0, 0.0, 1.0));
            float s = max(dot(d, towardsSun), 0.0);
            float s2 = s * s;
            float s4 = s2 * s2;
            float s16 = s4 * s4 * s4 * s4;
            color += sunColor * sunShape.y * (s4 * s2 * 0.3 + s16 * s16 * s16 * 0.7);
            float disc = smoothstep(sunShape.x - 0.00015, sunShape.x + 0.00015, s);
            if (h > 0.0 && sunShape.z > 0.0)
            {
                vec2 uv = d.xz / (h + 0.15) * 1.4 + vec2(sunShape.w * 0.012, sunShape.w * 0.004);
                float n = clouds(uv);
                float cover = smoothstep(1.0 - sunShape.z * 0.95, 1.25 - sunShape.z * 0.75, n + sunShape.z * 0.35);
                cover *= smoothstep(0.0, 0.12, h);
                vec3 cloud = cloudColor * (0.75 + 0.45 * n) + sunColor * (s4 * s) * 0.25;
                color = mix(color, cloud, cover * 0.92);
                disc *= 1.0 - cover;
            }
            color = mix(color, sunColor * 1.3, disc);
            finalColor = vec4(applyGrading(color), 1.0);
        }
        """;
}
