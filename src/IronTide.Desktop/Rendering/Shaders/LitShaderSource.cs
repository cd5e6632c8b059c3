/*
 * Builds the GLSL text for shading meshes under the sun, as constant strings with no state. Both
 * vertex variants share one body and declare the same three outputs (world position, normal and
 * position in the light's clip space), so either links with the single fragment shader. The
 * fragment stage takes its fog and grading functions, and their uniforms, from CommonShaderSource.
 * Uniforms are found by name at run time, and several of these names are the ones
 * SceneUniforms.Apply sets, so a rename must be made on both sides.
 */
namespace IronTide.Desktop.Rendering.Shaders;

/// <summary>
/// The lit surface shader: one directional light with an optional shadow map, hemispheric ambient light,
/// a highlight scaled by smoothness, emission, fog and grading. Lighting is done on squared colours (a
/// cheap stand-in for linear light) and brought back with a square root.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// GLSL wants the version directive ahead of all other code, so it is joined on here and kept
    /// out of the shared body; the instanced variant needs its define between the two.
    /// </summary>
    public const string Vertex = "#version 330\n" + VertexBody;

    /// <summary>
    /// The same vertex shader for instanced draws: each instance's model matrix comes in the
    /// <c>instanceTransform</c> attribute, and raylib's mvp then holds only the view and projection.
    /// </summary>
    public const string InstancedVertex = "#version 330\n#define INSTANCED\n" + VertexBody;

    /// <summary>
    /// Without INSTANCED, mvp already contains the model matrix, so multiplying by it again would
    /// move the mesh twice. Instances bring no normal matrix, so it is worked out per vertex as the
    /// inverse transpose, which keeps normals square to a surface scaled unevenly: a scale of (2,
    /// 1, 1) turns the normal direction (1, 1, 0) into (0.5, 1, 0) before normalizing.
    /// </summary>
    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 lightViewProjection;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragShadowPosition;

        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            mat3 normalMatrix = transpose(inverse(mat3(model)));
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        #else
            mat4 model = matModel;
            mat3 normalMatrix = mat3(matNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = normalize(normalMatrix * vertexNormal);
            fragShadowPosition = lightViewProjection * world;
        }
        """;

    /// <summary>
    /// The shared text follows the finalColor line with no line break, so a // comment ending that
    /// line would swallow the fogColor uniform. Points outside the shadow map count as lit. The
    /// depth bias stops surfaces shadowing themselves and grows as light grazes: 0.0003 face on,
    /// 0.0006 at a cosine of 0.5. Soft mode averages nine texels: three shadowed give 0.667, which
    /// strength 0.6 softens to 0.8. Unlit surfaces skip light and fog but are still graded. Ambient
    /// falls to 0.45 for normals facing down.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragShadowPosition;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec4 surface;          // smoothness, unlit, receives shadows, unused
        uniform vec3 sunDirection;     // the way the light travels
        uniform vec3 sunColor;         // colour times intensity
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform sampler2D shadowMap;
        uniform vec4 shadowParams;     // mode (0 none, 1 hard, 2 soft), strength, texel size, unused
        out vec4 finalColor;
        """ + CommonShaderSource.FogAndGrading + """

        float sunVisibility(vec3 n, vec3 l)
        {
            if (shadowParams.x < 0.5 || surface.z < 0.5)
            {
                return 1.0;
            }
            vec3 p = fragShadowPosition.xyz / fragShadowPosition.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
            {
                return 1.0;
            }
            float bias = max(0.0012 * (1.0 - dot(n, l)), 0.0003);
            float lit = 0.0;
            if (shadowParams.x < 1.5)
            {
                lit = p.z - bias > texture(shadowMap, p.xy).r ? 0.0 : 1.0;
            }
            else
            {
                for (int x = -1; x <= 1; x++)
                {
                    for (int y = -1; y <= 1; y++)
                    {
                        float depth = texture(shadowMap, p.xy + vec2(x, y) * shadowParams.z).r;
                        lit += p.z - bias > depth ? 0.0 : 1.0;
                    }
                }
                lit /= 9.0;
            }
            return mix(1.0, lit, shadowParams.y);
        }

        void main()
        {
            vec3 base = colDiffuse.rgb;
            vec3 color;
            if (surface.y > 0.5)
            {
                color = base + emission;
            }
            else
            {
                vec3 n = normalize(fragNormal);
                vec3 l = -sunDirection;
                vec3 v = normalize(viewPosition - fragPosition);
                float diffuse = max(dot(n, l), 0.0);
                float visible = diffuse > 0.0 ? sunVisibility(n, l) : 1.0;
                float shininess = mix(6.0, 96.0, surface.x);
                float highlight = pow(max(dot(n, normalize(l + v)), 0.0), shininess) * surface.x * 0.6;
                vec3 sun = sunColor * sunColor;
                vec3 ambient = ambientColor * ambientColor * mix(0.45, 1.0, 0.5 + 0.5 * n.y);
                vec3 shaded = base * base * (ambient + sun * diffuse * visible) + sun * highlight * visible;
                color = sqrt(shaded) + emission;
                color = applyFog(color, distance(viewPosition, fragPosition));
            }
            finalColor = vec4(applyGrading(color), colDiffuse.a);
        }
        """;
}
