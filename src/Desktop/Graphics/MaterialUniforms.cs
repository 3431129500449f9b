/*
 * Reads a linked program's active uniforms once, then copies a material's values into them for a
 * draw. The constructor keeps a list of uniforms with their locations, the values they start with,
 * and fixed texture units for samplers. Apply walks that list and writes to whichever program is
 * current, so the program must be in use then as well.
 */
using Silk.NET.OpenGL;

namespace Dolcetta.Desktop.Graphics;

/// <summary>Fills a program's uniforms from the material properties of the same names.</summary>
internal sealed unsafe class MaterialUniforms
{
    /// <summary>
    /// Uniforms with this prefix are left out here, because ShaderProgram and ShaderLibrary set
    /// them by name.
    /// </summary>
    private const string RendererPrefix = "u_";

    private readonly GL _gl;
    private readonly List<Uniform> _uniforms = [];

    /// <summary>The program must be in use.</summary>
    public MaterialUniforms(GL gl, uint program)
    {
        _gl = gl;
        var nextUnit = ShaderProgram.FirstMaterialUnit;
        for (uint i = 0; i < gl.GetProgram(program, ProgramPropertyARB.ActiveUniforms); i++)
        {
            // An array is reported under the name of its first element, so "x[0]" becomes "x", the
            // name a material would use.
            var name = gl.GetActiveUniform(program, i, out var length, out var type).Replace("[0]", "");
            if (name.StartsWith(RendererPrefix, StringComparison.Ordinal))
                continue;

            // A matrix has room for a value of any type.
            var location = gl.GetUniformLocation(program, name);
            var declared = default(Matrix4x4);
            // Read before anything is written, so this is the initial value that the shader source
            // gives, kept for materials that lack the property.
            gl.GetUniform(program, location, (float*)&declared);
            var unit = type == UniformType.Sampler2D ? nextUnit++ : 0;
            if (type == UniformType.Sampler2D)
                gl.Uniform1(location, unit);
            _uniforms.Add(new Uniform(name, location, type, length, declared.X, unit));
        }
    }

    public void Apply(Material material, TextureCache textures)
    {
        foreach (var (name, location, type, length, declared, unit) in _uniforms)
        {
            switch (type)
            {
                case UniformType.Float when length > 1:
                    _gl.Uniform1(location, material.GetFloatArray(name));
                    break;
                case UniformType.Float:
                    _gl.Uniform1(location, material.HasProperty(name) ? material.GetFloat(name) : declared.X);
                    break;
                case UniformType.FloatVec4:
                    _gl.Uniform4(location, VectorOf(material, name) ?? declared);
                    break;
                case UniformType.FloatMat4:
                    var matrix = material.GetMatrix(name);
                    _gl.UniformMatrix4(location, 1, false, (float*)&matrix);
                    break;
                case UniformType.Sampler2D:
                    textures.Bind(material.GetTexture(name), unit);
                    break;
                default:
                    throw new InvalidDataException($"{material.Shader}: no material property can fill {type} {name}.");
            }
        }
    }

    /// <summary>
    /// A colour is tried first because it must be converted to linear, while a plain vector passes
    /// unchanged. Null makes Apply fall back to the declared value.
    /// </summary>
    private static Vector4? VectorOf(Material material, string name) =>
        material.TryGetColor(name, out var color) ? color.ToLinear()
        : material.HasProperty(name) ? material.GetVector(name)
        : null;

    private readonly record struct Uniform(
        string Name,
        int Location,
        UniformType Type,
        int Length,
        Vector4 Declared,
        int Unit
    );
}
