/*
 * Builds a material kind's program from embedded sources and, on each use, makes it current and
 * fills its uniforms. Locations are looked up once, in the constructor, so that Use only writes
 * values.
 */
using Raylib_cs;
using Material = Tarnwik.Engine.Drawing.Material;

namespace Tarnwik.Desktop.Graphics;

/// <summary>The GPU program for one kind of material. Its uniforms are named as the material's properties are.</summary>
internal sealed class MaterialShader
{
    private readonly Shader shader;
    private readonly int viewSizeLocation;
    private readonly (string Name, int Location)[] properties;

    public MaterialShader(MaterialKind kind)
    {
        // The common source comes first, as GLSL needs declarations before their use; Tint adds
        // "tint.frag".
        string fragment = Source("common.frag") + Source($"{kind.ToString().ToLowerInvariant()}.frag");
        shader = Raylib.LoadShaderFromMemory(Source("quad.vert"), fragment);
        // Raylib can hand back its default shader when compiling fails, so an id other than 0
        // doesn't prove success.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The graphics driver refused the {kind} shader.");
        }

        viewSizeLocation = Raylib.GetShaderLocation(shader, "viewSize");
        properties = [.. Material.PropertiesOf(kind).Select(name => (name, Raylib.GetShaderLocation(shader, name)))];
    }

    public unsafe void Use(Vector2 viewSize, Material? material)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniform(viewSizeLocation, &viewSize, (int)ShaderUniformDataType.Vec2, 1);
        foreach (var (name, location) in properties)
        {
            // A program keeps its uniforms between uses, so a null material writes zeros over the
            // last one's values.
            var value = material?.GetVector(name) ?? default;
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    private static string Source(string name)
    {
        using var reader = new StreamReader(typeof(MaterialShader).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
