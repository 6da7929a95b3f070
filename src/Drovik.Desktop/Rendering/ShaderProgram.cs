/*
 * Compiles a vertex and fragment source pair through rlgl and owns the resulting program id until
 * Dispose. Compile is the only way to get an instance, so one that exists started with a nonzero
 * id. A caller enables the program with Use, then passes indices from Location to the static Set
 * overloads, which write to whichever program is enabled at that moment.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Drovik.Desktop.Rendering;

/// <summary>A compiled GLSL program and typed uniform setters. Locations are looked up once, by name.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private ShaderProgram(string name, uint id)
    {
        Name = name;
        Id = id;
    }

    public string Name { get; }

    public uint Id { get; private set; }

    public bool IsValid => Id != 0;

    public static ShaderProgram Compile(string name, string vertexSource, string fragmentSource)
    {
        // GetBytes adds no terminator, and the native side reads a C string, so the NUL is
        // appended by hand.
        var vs = Encoding.UTF8.GetBytes(vertexSource + "\0");
        var fs = Encoding.UTF8.GetBytes(fragmentSource + "\0");
        uint id;
        fixed (byte* v = vs)
        fixed (byte* f = fs)
        {
            id = Rlgl.LoadShaderCode((sbyte*)v, (sbyte*)f);
        }

        if (id == 0)
        {
            throw new InvalidOperationException($"The {name} shader did not compile (see the raylib lines in the log).");
        }

        return new ShaderProgram(name, id);
    }

    /// <summary>
    /// Asks GL on each call and caches nothing here. GL answers -1 for a name that is not an active
    /// uniform, which the Set overloads skip, so an unused uniform needs no special case.
    /// </summary>
    public int Location(string uniform)
    {
        var bytes = Encoding.UTF8.GetBytes(uniform + "\0");
        fixed (byte* b = bytes)
        {
            return Rlgl.GetLocationUniform(Id, (sbyte*)b);
        }
    }

    public void Use() => Rlgl.EnableShader(Id);

    public static void Set(int location, float value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, GlConstants.UniformFloat, 1);
        }
    }

    public static void Set(int location, int value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, GlConstants.UniformInt, 1);
        }
    }

    public static void Set(int location, Vector2 value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, GlConstants.UniformVec2, 1);
        }
    }

    public static void Set(int location, Vector3 value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, GlConstants.UniformVec3, 1);
        }
    }

    public static void Set(int location, Vector4 value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, GlConstants.UniformVec4, 1);
        }
    }

    /// <summary>Uploads a row-vector System.Numerics matrix so GLSL's <c>m * v</c> applies it.</summary>
    public static void Set(int location, in Matrix4x4 value)
    {
        if (location >= 0)
        {
            // rlgl reads its matrix type transposed relative to System.Numerics.
            Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(value));
        }
    }

    public void Dispose()
    {
        // Zeroing Id makes a second Dispose do nothing and turns IsValid false.
        if (Id != 0)
        {
            Rlgl.UnloadShaderProgram(Id);
            Id = 0;
        }
    }
}
