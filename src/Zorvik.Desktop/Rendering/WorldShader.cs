using System.Numerics;
using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// One build of the world shader (light, fog, curved-world bending), read at start from "shaders/world.vs" and
/// "shaders/world.fs" beside the program, its uniform slots and a material that draws with it. The files are
/// built twice, with and without the texture, because on a software renderer a texture lookup is the dearest
/// part of a pixel and most of the world has none.
/// </summary>
public sealed unsafe class WorldShader : IDisposable
{
    private readonly int _cameraPosition;
    private readonly int _cameraForward;
    private readonly int _curve;
    private readonly int _emission;
    private readonly int _unlit;
    private readonly int _unbent;
    private readonly int _brightness;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private Material _material;

    private WorldShader(Shader shader)
    {
        Shader = shader;
        shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
        _cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        _cameraForward = Raylib.GetShaderLocation(shader, "cameraForward");
        _curve = Raylib.GetShaderLocation(shader, "curve");
        _emission = Raylib.GetShaderLocation(shader, "emission");
        _unlit = Raylib.GetShaderLocation(shader, "unlit");
        _unbent = Raylib.GetShaderLocation(shader, "unbent");
        _brightness = Raylib.GetShaderLocation(shader, "brightness");
        _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    public Shader Shader { get; }

    /// <summary>A material with this shader; its albedo map holds the texture of the surface being drawn.</summary>
    public Material Material => _material;

    /// <summary>Loads the shipped shader, built for textured surfaces or for plain ones.</summary>
    public static WorldShader LoadShipped(bool textured)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "shaders");
        var vertex = Path.Combine(folder, "world.vs");
        var fragment = Path.Combine(folder, "world.fs");
        foreach (var file in new[] { vertex, fragment })
        {
            if (!File.Exists(file)) throw new FileNotFoundException($"The shader {file} is missing.", file);
        }

        var define = textured ? "#define TEXTURED\n" : "";
        var shader = Raylib.LoadShaderFromMemory(WithDefine(File.ReadAllText(vertex), define), WithDefine(File.ReadAllText(fragment), define));
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"The shaders in {folder} did not compile.");
        return new WorldShader(shader);
    }

    // The define goes after the "#version" line, which must stay first.
    private static string WithDefine(string source, string define)
    {
        var lineEnd = source.IndexOf('\n');
        return lineEnd < 0 ? source + "\n" + define : source.Insert(lineEnd + 1, define);
    }

    /// <summary>Values that hold for a whole camera view. Positions and directions are in OpenGL world space.</summary>
    public void SetView(Vector3 cameraPosition, Vector3 cameraForward, Vector4 curve, Vector3 lightDirection, Vector3 lightColor,
        Vector3 ambient, Vector3 fogColor, Vector3 fogRange)
    {
        Set(_cameraPosition, cameraPosition);
        Set(_cameraForward, cameraForward);
        Raylib.SetShaderValue(Shader, _curve, curve, ShaderUniformDataType.Vec4);
        Set(_lightDirection, lightDirection);
        Set(_lightColor, lightColor);
        Set(_ambientColor, ambient);
        Set(_fogColor, fogColor);
        Set(_fogRange, fogRange);
    }

    /// <summary>Values that hold for the surfaces of one draw.</summary>
    public void SetSurface(Texture2D texture, Vector3 emission, bool unlit, float brightness, bool unbent)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Set(_emission, emission);
        Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _unbent, unbent ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _brightness, brightness, ShaderUniformDataType.Float);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // The material's maps belong to raylib; its shader is released here once.
        Raylib.MemFree(_material.Maps);
        _material = default;
        Raylib.UnloadShader(Shader);
    }
}
