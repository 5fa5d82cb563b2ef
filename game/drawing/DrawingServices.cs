namespace Tindaro.Game;

/// <summary>What an application needs before anything can be drawn or replayed.</summary>
public static class DrawingServices
{
    /// <summary>The object with the pointer, the paint bucket and the replay canvas, ready after its first frame.</summary>
    public static SceneObject Build()
    {
        var services = new SceneObject(nameof(DrawingServices)) { KeptAcrossScenes = true };
        services.Add<XInputSystem>();
        services.Add<XPaintBucket>();
        services.Add<XRedraw>();
        return services;
    }

    internal static void RegisterShaders()
    {
        Shader.Register(ShaderNames.HandWrite, new HandWriteShader());
        Shader.Register(ShaderNames.Line, new LineShader());
        Shader.Register(ShaderNames.Circle, new CircleShader());
        Shader.Register(ShaderNames.Rectangle, new RectangleShader());
        Shader.Register(ShaderNames.Apply, new ApplyShader());
        Shader.Register(ShaderNames.Clear, new ClearShader());
        Shader.Register(ShaderNames.Erosion, new ErosionShader());
        Shader.Register(ShaderNames.Fuse, new FuseShader());
        Shader.Register(ShaderNames.Sync, new SyncShader());
        Shader.Register(ShaderNames.PaletteHue, new PaletteShader(static place => new Vector3(place.X, 1, 1)));
        Shader.Register(ShaderNames.PaletteSV, new PaletteShader(PaletteShader.SaturationAndValue));
    }
}
