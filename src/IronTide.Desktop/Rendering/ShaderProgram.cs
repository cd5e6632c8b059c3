using System.Numerics;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// A compiled shader with a raylib material that draws meshes through it, and uniform setters that look
/// locations up once. Uniform values stay in the program between draws, so per-frame values are set once
/// and per-draw values only when they change.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    private Material _material;
    private bool _disposed;

    private ShaderProgram(string name, Shader shader)
    {
        Name = name;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    public string Name { get; }

    public Shader Shader => _material.Shader;

    /// <summary>The material meshes are drawn with.</summary>
    public Material Material => _material;

    /// <exception cref="InvalidOperationException">It did not compile or link; raylib logged why.</exception>
    public static ShaderProgram Load(string name, string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader))
        {
            throw new InvalidOperationException($"The {name} shader did not compile (GLSL 330 needed); raylib's log lines above say why.");
        }
        return new ShaderProgram(name, shader);
    }

    public int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out int location))
        {
            location = Raylib.GetShaderLocation(Shader, uniform);
            _locations[uniform] = location;
        }
        return location;
    }

    /// <summary>Points one of raylib's standard shader slots (a sampler it binds, say) at a uniform of this program.</summary>
    public void BindSlot(ShaderLocationIndex slot, string uniform) => Shader.Locs[(int)slot] = Location(uniform);

    /// <summary>Points one of raylib's standard shader slots at a vertex attribute of this program (instanced model matrices).</summary>
    public void BindAttribute(ShaderLocationIndex slot, string attribute) => Shader.Locs[(int)slot] = Raylib.GetShaderLocationAttrib(Shader, attribute);

    public void Set(string uniform, float value) => Set(Location(uniform), value);

    public void Set(string uniform, Vector2 value) => Set(Location(uniform), value);

    public void Set(string uniform, Vector3 value) => Set(Location(uniform), value);

    public void Set(string uniform, Vector4 value) => Set(Location(uniform), value);

    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    public void Set(string uniform, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* p = values)
        {
            Raylib.SetShaderValueV(Shader, Location(uniform), p, ShaderUniformDataType.Vec4, values.Length);
        }
    }

    /// <summary>A matrix in raylib's layout.</summary>
    public void SetMatrix(string uniform, Matrix4x4 raylibMatrix) => Raylib.SetShaderValueMatrix(Shader, Location(uniform), raylibMatrix);

    /// <summary>The colour raylib passes as colDiffuse on the next draws.</summary>
    public void SetDiffuse(Color color) => _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    /// <summary>The texture bound in one of the material's map slots on the next draws (id 0 for none).</summary>
    public void SetMapTexture(MaterialMapIndex map, Texture2D texture) => _material.Maps[(int)map].Texture = texture;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        // UnloadMaterial frees the shader and every non-default texture in its maps: keep borrowed ones out.
        for (int i = 1; i < 12; i++)
        {
            _material.Maps[i].Texture = default;
        }
        Raylib.UnloadMaterial(_material);
    }
}
