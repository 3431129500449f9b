/*
 * Compiles and links both stages of a shader variant, and gives access to its uniforms by name.
 * The constructor does all the building and throws InvalidDataException with the driver's log when
 * compiling or linking fails. The Set methods write to the current program, so ShaderLibrary.Use
 * must have selected this one first.
 */
using Silk.NET.OpenGL;

namespace Dolcetta.Desktop.Graphics;

/// <summary>One compiled variant of a shader, and the uniforms that the renderer itself fills.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>
    /// Units are kept apart so that textures bound for a material, numbered from 2 upwards, do not
    /// displace the quad's texture or the shadow map.
    /// </summary>
    public const int QuadTextureUnit = 0;
    public const int ShadowMapUnit = 1;
    public const int FirstMaterialUnit = 2;

    private readonly GL _gl;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(GL gl, string name, ShaderFeatures features)
    {
        _gl = gl;
        Handle = gl.CreateProgram();
        Attach(name, ShaderType.VertexShader, ShaderSource.Vertex(name, features));
        Attach(name, ShaderType.FragmentShader, ShaderSource.Fragment(name, features));
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw Failure(name, gl.GetProgramInfoLog(Handle));

        // The sampler uniforms below, and the MaterialUniforms constructor, need the program to be
        // current.
        gl.UseProgram(Handle);
        gl.Uniform1(Location("u_Texture"), QuadTextureUnit);
        gl.Uniform1(Location("u_ShadowMap"), ShadowMapUnit);
        Properties = new MaterialUniforms(gl, Handle);
    }

    public uint Handle { get; }
    public MaterialUniforms Properties { get; }

    /// <summary>Which view's camera and light its uniforms hold.</summary>
    public int ViewStamp { get; set; }

    public void Set(string name, Vector3 value) => _gl.Uniform3(Location(name), value);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Location(name), value);

    /// <summary>
    /// Matrix4x4 stores rows one after another and OpenGL reads them as columns. Without
    /// transposing, the shader can therefore write matrix * vector for what is vector * matrix
    /// here.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Location(name), 1, false, (float*)&value);

    public void Dispose() => _gl.DeleteProgram(Handle);

    private static InvalidDataException Failure(string name, string log) =>
        new($"The shader {ShaderSource.AddressOf(name)} does not compile: {log.Trim()}");

    /// <summary>
    /// A uniform that this variant lacks or does not use has location -1, which is remembered too.
    /// OpenGL ignores writes to it, so callers can set the same names on all variants.
    /// </summary>
    private int Location(string name) =>
        _locations.TryGetValue(name, out var known) ? known : _locations[name] = _gl.GetUniformLocation(Handle, name);

    private void Attach(string name, ShaderType type, string source)
    {
        var stage = _gl.CreateShader(type);
        _gl.ShaderSource(stage, source);
        _gl.CompileShader(stage);
        if (_gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0)
            throw Failure(name, _gl.GetShaderInfoLog(stage));

        // Once attached it lives as long as the program.
        _gl.AttachShader(Handle, stage);
        _gl.DeleteShader(stage);
    }
}
