/*
 * Builds the OpenGL program for one shader pass and hands it the values of each draw. Build puts
 * defines for the stage, the pass and the keywords ahead of the shader's text, compiles both
 * stages and links them; the constructor then lists the uniforms the linked program uses. Use
 * walks that list for each draw and fills it from the call and its paint. GlGraphics keeps the
 * result by shader, pass and keywords, and disposes of it once the shader is destroyed.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;
using Shader = Halvrin.Tavrune.Engine.Materials.Shader;
using Texture = Halvrin.Tavrune.Engine.Materials.Texture;

namespace Halvrin.Tavrune.Desktop.Graphics;

/// <summary>One pass of a shader with one choice of keywords, compiled.</summary>
sealed unsafe partial class GlProgram : IDisposable
{
    /// <summary>
    /// Use takes these two matrices from the draw call itself, and any other from the paint.
    /// </summary>
    static readonly PropertyId ObjectToClip = "objectToClip", ObjectToWorld = "objectToWorld";

    readonly GL gl;
    readonly uint handle;
    readonly List<(PropertyId Id, UniformType Type, int Location)> uniforms = [];

    GlProgram(GL gl, uint handle, string source)
    {
        (this.gl, this.handle) = (gl, handle);
        // The text searched includes the defines that Build put before it, so a keyword counts
        // like a line of the shader.
        MovesVertices = OwnVertex().IsMatch(source);
        // The plain copy shader discards only where the common tail does; any other discard is the shader's own.
        MayDiscard = Regex.Count(source, @"\bdiscard\b") > Regex.Count(Shader.Copy.Source, @"\bdiscard\b")
            || AlphaClip().IsMatch(source);
        // Uniforms that the linker dropped as unused are not listed, so Use spends nothing on
        // them.
        for (var i = 0u; i < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = gl.GetActiveUniform(handle, i, out _, out var type);
            uniforms.Add((name, type, gl.GetUniformLocation(handle, name)));
        }
    }

    /// <summary>Null, with the compiler's messages logged, when the shader has a fault.</summary>
    public static GlProgram? Build(GL gl, Shader shader, int pass, string keywords)
    {
        // Pass 1 with keywords "A B" gives the lines "#define PASS 1", "#define A" and "#define
        // B". Empty entries are dropped because a define without a name would not compile.
        var defines = string.Concat(
            keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(keyword => $"#define {keyword}\n"));
        var source = $"#define PASS {pass}\n{defines}{shader.Source}";
        var handle = gl.CreateProgram();
        var messages = Attach(gl, handle, ShaderType.VertexShader, "#define VERTEX\n" + source)
            + Attach(gl, handle, ShaderType.FragmentShader, "#define FRAGMENT\n" + source);
        gl.LinkProgram(handle);
        // A stage that failed to compile also fails the link, so this one check covers both
        // stages.
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) != 0)
            return new(gl, handle, source);
        EngineLog.Error(
            $"Pass {pass} of the shader '{shader.Name}' does not compile: {messages}{gl.GetProgramInfoLog(handle)}", shader);
        gl.DeleteProgram(handle);
        // ProgramFor stores the null too, so a faulty shader is built and logged once per key and
        // its draws are skipped.
        return null;
    }

    /// <summary>Whether the vertex stage may put a vertex elsewhere than its position says.</summary>
    public bool MovesVertices { get; }

    /// <summary>Whether some pixel inside a triangle may be left as it was.</summary>
    public bool MayDiscard { get; }

    /// <param name="bind">Binds a texture to the active unit.</param>
    public void Use(in DrawCall call, Action<Texture> bind)
    {
        gl.UseProgram(handle);
        var unit = 0;
        foreach (var (id, type, location) in uniforms)
        {
            if (type == UniformType.Sampler2D)
            {
                // The unit is chosen before bind runs, since binding and any upload it makes act
                // on the active unit.
                gl.ActiveTexture(TextureUnit.Texture0 + unit);
                bind(call.Paint.TextureOf(id));
                // Only samplers advance the unit: the first gets 0, the second 1, whatever lies
                // between them in the list.
                gl.Uniform1(location, unit++);
            }
            else if (type == UniformType.FloatMat4)
            {
                var matrix = id == ObjectToClip ? call.ObjectToClip
                    : id == ObjectToWorld ? call.ObjectToWorld
                    : call.Paint.SourceOf(id).GetMatrix(id);
                gl.UniformMatrix4(location, 1, false, (float*)&matrix);
            }
            else
            {
                SetNumbers(location, type, call.Paint.SourceOf(id).GetVector(id));
            }
        }
    }

    public void Dispose() => gl.DeleteProgram(handle);

    static string Attach(GL gl, uint program, ShaderType type, string source)
    {
        var stage = gl.CreateShader(type);
        // GLSL wants the version ahead of all else but blanks and comments, so it goes before the
        // defines.
        gl.ShaderSource(stage, "#version 330 core\n" + source);
        gl.CompileShader(stage);
        var messages = gl.GetShaderInfoLog(stage);
        gl.AttachShader(program, stage);
        // An attached stage is only marked here, and goes when the program is deleted.
        gl.DeleteShader(stage);
        return messages;
    }

    [GeneratedRegex(@"^\s*#define\s+OWN_VERTEX\b", RegexOptions.Multiline)]
    private static partial Regex OwnVertex();

    [GeneratedRegex(@"^\s*#define\s+" + Keywords.AlphaClip + @"\b", RegexOptions.Multiline)]
    private static partial Regex AlphaClip();

    /// <summary>
    /// Narrower types take the leading components; integers and booleans take X cut towards zero,
    /// so 2.7 becomes 2.
    /// </summary>
    void SetNumbers(int location, UniformType type, Vector4 value)
    {
        switch (type)
        {
            case UniformType.Float: gl.Uniform1(location, value.X); break;
            case UniformType.FloatVec2: gl.Uniform2(location, value.X, value.Y); break;
            case UniformType.FloatVec3: gl.Uniform3(location, value.X, value.Y, value.Z); break;
            case UniformType.FloatVec4: gl.Uniform4(location, value.X, value.Y, value.Z, value.W); break;
            case UniformType.Int or UniformType.Bool: gl.Uniform1(location, (int)value.X); break;
        }
    }
}
