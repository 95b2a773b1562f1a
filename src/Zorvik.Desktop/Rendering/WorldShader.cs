using System.Numerics;
using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// The world shader (light, fog, curved-world bending), read at start from "shaders/world.vs" and
/// "shaders/world.fs" beside the program, and its uniform slots.
/// </summary>
public sealed class WorldShader : IDisposable
{
    private readonly int _cameraPosition;
    private readonly int _cameraForward;
    private readonly int _curve;
    private readonly int _emission;
    private readonly int _unlit;
    private readonly int _brightness;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _fogColor;
    private readonly int _fogRange;

    private unsafe WorldShader(Shader shader)
    {
        Shader = shader;
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
        _cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        _cameraForward = Raylib.GetShaderLocation(shader, "cameraForward");
        _curve = Raylib.GetShaderLocation(shader, "curve");
        _emission = Raylib.GetShaderLocation(shader, "emission");
        _unlit = Raylib.GetShaderLocation(shader, "unlit");
        _brightness = Raylib.GetShaderLocation(shader, "brightness");
        _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
    }

    public Shader Shader { get; }

    public static WorldShader LoadShipped()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "shaders");
        var vertex = Path.Combine(folder, "world.vs");
        var fragment = Path.Combine(folder, "world.fs");
        foreach (var file in new[] { vertex, fragment })
        {
            if (!File.Exists(file)) throw new FileNotFoundException($"The shader {file} is missing.", file);
        }

        var shader = Raylib.LoadShader(vertex, fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"The shaders in {folder} did not compile.");
        return new WorldShader(shader);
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

    /// <summary>Values that hold for one batch of one material.</summary>
    public void SetSurface(Vector3 emission, bool unlit, float brightness)
    {
        Set(_emission, emission);
        Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _brightness, brightness, ShaderUniformDataType.Float);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
