using System.Runtime.CompilerServices;

namespace Tindaro.Engine;

/// <summary>Shader parameters by name; one that was never set reads as zero or null.</summary>
public class ShaderValues
{
    private readonly Dictionary<string, Vector4> _numbers;
    private readonly Dictionary<string, Bitmap?> _bitmaps;
    private readonly StrongBox<int> _version;

    public ShaderValues() => (_numbers, _bitmaps, _version) = ([], [], new());

    /// <summary>Makes a second view of the same values.</summary>
    private protected ShaderValues(ShaderValues shared) =>
        (_numbers, _bitmaps, _version) = (shared._numbers, shared._bitmaps, shared._version);

    /// <summary>Rises whenever a value changes.</summary>
    public int Version => _version.Value;

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => _numbers.GetValueOrDefault(name);

    public Color GetColor(string name)
    {
        var value = GetVector(name);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public Bitmap? GetTexture(string name) => _bitmaps.GetValueOrDefault(name);

    public bool IsKeywordEnabled(string keyword) => GetFloat(keyword) != 0;

    /// <summary>A keyword is a switch, which the shader reads as the number 0 or 1.</summary>
    public void SetKeyword(string keyword, bool enabled) => SetFloat(keyword, enabled ? 1 : 0);

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    public void SetVector(string name, Vector4 value)
    {
        _version.Value += GetVector(name) == value ? 0 : 1;
        _numbers[name] = value;
    }

    public void SetTexture(string name, Bitmap? value)
    {
        _version.Value += GetTexture(name) == value ? 0 : 1;
        _bitmaps[name] = value;
    }
}
