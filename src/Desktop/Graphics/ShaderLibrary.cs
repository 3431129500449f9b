/*
 * Caches one program for each pair of shader name and features, and makes the requested one
 * current. SetView only stores the view and raises a stamp. Use then compares stamps and sends the
 * view to a program when it is next needed, so variants that a view does not draw with cost
 * nothing.
 */
using Silk.NET.OpenGL;

namespace Dolcetta.Desktop.Graphics;

/// <summary>Compiles shader variants when they are first needed, and tells each about the view that is being drawn.</summary>
internal sealed class ShaderLibrary(GL gl) : IDisposable
{
    private readonly Dictionary<(string Name, ShaderFeatures Features), ShaderProgram> _programs = [];
    private ShaderProgram? _inUse;
    private CameraPass _view;
    /// <summary>
    /// New programs start at stamp 0 and the first SetView makes this 1, so a program made after it
    /// is always described on first use.
    /// </summary>
    private int _viewStamp;

    public void SetView(in CameraPass view)
    {
        _view = view;
        _viewStamp++;
    }

    public ShaderProgram Use(string name, ShaderFeatures features)
    {
        if (!_programs.TryGetValue((name, features), out var program))
            _programs[(name, features)] = program = new ShaderProgram(gl, name, features);
        if (program != _inUse)
            gl.UseProgram(program.Handle);
        // Must follow UseProgram, because uniforms are written to the current program.
        if (program.ViewStamp != _viewStamp)
            DescribeView(program);
        return _inUse = program;
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
            program.Dispose();
    }

    private void DescribeView(ShaderProgram program)
    {
        var lighting = _view.Lighting;
        program.ViewStamp = _viewStamp;
        program.Set("u_WorldToClip", _view.WorldToClip);
        // The identity only fills the uniform when the view has no shadow matrix; Painter then
        // leaves out the shadowed feature.
        program.Set("u_WorldToShadow", _view.WorldToShadow ?? Matrix4x4.Identity);
        program.Set("u_Eye", _view.Eye);
        program.Set("u_ToLight", -lighting.Direction.Normalized);
        program.Set("u_Key", lighting.Key.ToLinear().AsVector3() * lighting.KeyIntensity);
        program.Set("u_Sky", lighting.Sky.ToLinear().AsVector3());
        program.Set("u_Ground", lighting.Ground.ToLinear().AsVector3());
    }
}
