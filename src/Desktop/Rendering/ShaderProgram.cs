/*
 * Compiles two GLSL sources and links them into one GL program on construction, throwing with GL's
 * info log if a step fails, so a finished instance holds a linked program until Dispose.
 */
using Silk.NET.OpenGL;

namespace Desktop.Rendering;

/// <summary>A linked vertex and fragment shader pair.</summary>
sealed class ShaderProgram : IDisposable
{
    readonly GL gl;

    public ShaderProgram(GL gl, string vertex, string fragment)
    {
        this.gl = gl;
        uint vs = Compile(ShaderType.VertexShader, vertex);
        uint fs = Compile(ShaderType.FragmentShader, fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        // Still attached, the shaders are only flagged here; GL frees them when the program is
        // deleted.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked == 0)
            throw new InvalidOperationException($"Shader link failed: {gl.GetProgramInfoLog(Handle)}");
    }

    public uint Handle { get; }

    /// <summary>
    /// Gives -1 for a name the linked program doesn't use, such as uGloss without GLOSSY; GL
    /// ignores values set there.
    /// </summary>
    public int Uniform(string name) => gl.GetUniformLocation(Handle, name);

    uint Compile(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out int compiled);
        if (compiled == 0)
            throw new InvalidOperationException($"{type} failed: {gl.GetShaderInfoLog(shader)}");
        return shader;
    }

    public void Dispose() => gl.DeleteProgram(Handle);
}
