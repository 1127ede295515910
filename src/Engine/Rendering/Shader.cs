using System.Collections.Concurrent;
using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// A named shader: one of the uber-shaders (<see cref="ShaderProgram"/>), the keywords it reads, its passes and where it
/// draws in a camera's queue. Shaders are found by name; the globals are set through the static members, for the
/// engine of the calling context.
/// </summary>
public sealed class Shader
{
    private static readonly ConcurrentDictionary<string, Shader> Registry = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, int> PropertyIds = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<int, string> PropertyNames = new();
    private static int lastPropertyId;

    private static int lastId;

    /// <summary>The lit shader's switch that adds each material's <see cref="Material.LightsOnColorId"/> (lit windows and signs).</summary>
    public const string LightsOnKeyword = "LIGHTS_ON";

    /// <summary>
    /// The lit shader's switch that reads the vertex colours as a mask: none takes "_BaseColor", red "_AltColor" and
    /// green "_DetailAltColor", in place of the vertex colours themselves, all tinted by "_TintColor" (each white unless set).
    /// </summary>
    public const string MaskColorsKeyword = "MASK_COLORS_ON";

    /// <summary>
    /// The lit shader's switch that grows moss over a model: on faces turned up by "_NormalMultiplier" and below
    /// "_OvergrowthHeight" (world units), in patches of the "_OvergrowthMask" texture (or the shader's own noise) sampled
    /// in world space at "_OvergrowthScale" and weighed by "_OvergrowthMaskStrength", coloured by "_OvergrowthTexture";
    /// "_VertexShadowMultiplier" darkens by the vertex colours' alpha (0 none, 1 all of it).
    /// </summary>
    public const string OvergrowthKeyword = "OVERGROWTH_ON";

    /// <summary>
    /// The ground shader's switch (a global keyword) that draws the tile grid while structures are edited: pale lines on
    /// the borders of the tiles ("_TerrainCityTileSize" world units, 10 unless set) faded in by "_TerrainCityGridEditFade".
    /// </summary>
    public const string CityGridEditModeKeyword = "CITYGRIDEDITMODE";

    /// <summary>The city ground: the lit shader that also reads <see cref="CityGridEditModeKeyword"/>.</summary>
    public const string GroundName = "Zorvikar/Ground";

    /// <summary>The overgrown look of world models: the lit shader with <see cref="OvergrowthKeyword"/> always on.</summary>
    public const string OvergrowthName = "Zorvikar/World/Overgrowth";

    /// <summary>
    /// Lit as the lit shader is, but blended over what is drawn behind it and writing no depth: see-through surfaces
    /// that still take the sun, the ambient light and the fog, such as water over the ground beneath it.
    /// </summary>
    public const string LitTransparentName = "Zorvikar/LitTransparent";

    /// <summary>Draws nothing and casts no shadow: parts of a model that an overgrown look leaves out (glass, glows, decals).</summary>
    public const string HiddenName = "Zorvikar/World/Hidden";

    static Shader()
    {
        // The lit and unlit programs read these keywords as int uniforms; fog follows the render settings.
        string[] lit = ["VERTEX_COLOR_ON", "TEXTURE_ON", "EMISSION_ON", "CUTOUT_ON"];
        Register("Zorvikar/Lit", ShaderProgram.Lit, Rendering.RenderQueue.Geometry, [.. lit, LightsOnKeyword, MaskColorsKeyword]);
        Register(GroundName, ShaderProgram.Lit, Rendering.RenderQueue.Geometry, [.. lit, LightsOnKeyword, MaskColorsKeyword, CityGridEditModeKeyword]);
        Register(OvergrowthName, ShaderProgram.Lit, Rendering.RenderQueue.Geometry, [.. lit, LightsOnKeyword, MaskColorsKeyword, OvergrowthKeyword], fixedKeywords: [OvergrowthKeyword]);
        Register(HiddenName, ShaderProgram.Unlit, Rendering.RenderQueue.Geometry, [], drawsNothing: true);
        Register("Zorvikar/Unlit", ShaderProgram.Unlit, Rendering.RenderQueue.Geometry, lit);
        Register(LitTransparentName, ShaderProgram.Lit, Rendering.RenderQueue.Transparent, [.. lit, LightsOnKeyword, MaskColorsKeyword], transparent: true);
        Register("Zorvikar/Transparent", ShaderProgram.Unlit, Rendering.RenderQueue.Transparent, lit, transparent: true);
        Register("Zorvikar/Particles", ShaderProgram.Particles, Rendering.RenderQueue.Transparent, ["TEXTURE_ON", "ADDITIVE_ON"], transparent: true);
        Register("Zorvikar/Sky", ShaderProgram.Sky, Rendering.RenderQueue.Background, []);
        Register("Zorvikar/ShadowCaster", ShaderProgram.ShadowCaster, Rendering.RenderQueue.Geometry, []);
        Register("Zorvikar/ImageEffect", ShaderProgram.ImageEffect, Rendering.RenderQueue.Overlay, [], passes: 15);

        // A blur of its own three passes, as panel backgrounds use it: a reduced copy, then the two directions in turn.
        Register("Zorvikar/Blur", ShaderProgram.ImageEffect, Rendering.RenderQueue.Overlay, [], passMap: [ImageEffectPass.Copy, ImageEffectPass.BlurHorizontal, ImageEffectPass.BlurVertical]);
    }

    private Shader(string name, ShaderProgram program, int renderQueue, IReadOnlyList<string> keywords, bool transparent, int passes, IReadOnlyList<int>? passMap, IReadOnlyList<string> fixedKeywords, bool drawsNothing)
    {
        FixedKeywords = fixedKeywords;
        DrawsNothing = drawsNothing;
        PassMap = passMap;
        Id = Interlocked.Increment(ref lastId);
        Name = name;
        Program = program;
        RenderQueue = renderQueue;
        Keywords = keywords;
        IsTransparent = transparent;
        PassCount = passes;
    }

    public int Id { get; }

    public string Name { get; }

    public ShaderProgram Program { get; }

    /// <summary>Default queue of materials that use it.</summary>
    public int RenderQueue { get; }

    /// <summary>The keywords the shader reads; others enabled on a material are ignored by it.</summary>
    public IReadOnlyList<string> Keywords { get; }

    /// <summary>Keywords of <see cref="Keywords"/> that read as on for every material of this shader.</summary>
    public IReadOnlyList<string> FixedKeywords { get; }

    /// <summary>Its materials are left out of every camera's draws and of the sun's shadow map.</summary>
    public bool DrawsNothing { get; }

    /// <summary>Blends over what is behind and writes no depth.</summary>
    public bool IsTransparent { get; }

    public int PassCount { get; }

    /// <summary>The program pass each of this shader's passes runs (none: the same numbers).</summary>
    public IReadOnlyList<int>? PassMap { get; }

    /// <summary>The program pass that this shader's pass <paramref name="pass"/> runs.</summary>
    public int ProgramPass(int pass) => PassMap is { } map && pass >= 0 && pass < map.Count ? map[pass] : pass;


    /// <summary>The shader named <paramref name="name"/>, or null (with a logged error) when no shader has that name.</summary>
    public static Shader? Find(string name)
    {
        if (Registry.TryGetValue(name, out var shader))
        {
            return shader;
        }

        EngineConsole.LogError($"There is no shader named \"{name}\".");
        return null;
    }

    /// <summary>Names a shader running <paramref name="program"/>; a name already taken is replaced from now on.</summary>
    public static Shader Register(string name, ShaderProgram program, int renderQueue, IReadOnlyList<string> keywords, bool transparent = false, int passes = 1, IReadOnlyList<int>? passMap = null, IReadOnlyList<string>? fixedKeywords = null, bool drawsNothing = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var shader = new Shader(name, program, renderQueue, keywords.ToArray(), transparent, passMap?.Count ?? passes, passMap?.ToArray(), fixedKeywords?.ToArray() ?? [], drawsNothing);
        Registry[name] = shader;
        return shader;
    }

    /// <summary>The id of a property name, the same for every material and engine.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return PropertyIds.GetOrAdd(name, static n =>
        {
            var id = Interlocked.Increment(ref lastPropertyId);
            PropertyNames[id] = n;
            return id;
        });
    }

    /// <summary>The name behind a property id.</summary>
    public static string PropertyName(int id) => PropertyNames.TryGetValue(id, out var name) ? name : $"#{id}";

    /// <summary>True when <paramref name="keyword"/> is one of <see cref="FixedKeywords"/>.</summary>
    public bool HasFixedKeyword(string keyword)
    {
        foreach (var k in FixedKeywords)
        {
            if (k == keyword)
            {
                return true;
            }
        }

        return false;
    }

    public bool HasKeyword(string keyword)
    {
        for (var i = 0; i < Keywords.Count; i++)
        {
            if (Keywords[i] == keyword)
            {
                return true;
            }
        }

        return false;
    }

    private static ShaderGlobals Globals => RenderingSystem.Current.Globals;

    public static void SetGlobalFloat(string name, float value) => Globals.Properties.Set(PropertyToId(name), ShaderValue.Of(value));

    public static void SetGlobalFloat(int id, float value) => Globals.Properties.Set(id, ShaderValue.Of(value));

    public static void SetGlobalInt(string name, int value) => Globals.Properties.Set(PropertyToId(name), ShaderValue.Of(value));

    public static void SetGlobalColor(string name, Color value) => Globals.Properties.Set(PropertyToId(name), ShaderValue.Of(value));

    public static void SetGlobalColor(int id, Color value) => Globals.Properties.Set(id, ShaderValue.Of(value));

    public static void SetGlobalVector(string name, Vector4 value) => Globals.Properties.Set(PropertyToId(name), ShaderValue.Of(value));

    public static void SetGlobalVector(int id, Vector4 value) => Globals.Properties.Set(id, ShaderValue.Of(value));

    public static void SetGlobalTexture(string name, Texture? value) => Globals.Properties.Set(PropertyToId(name), ShaderValue.Of(value));

    public static void SetGlobalMatrix(string name, Matrix4x4 value) => Globals.Properties.Set(PropertyToId(name), ShaderValue.Of(value));

    public static float GetGlobalFloat(string name) => Globals.Properties.GetFloat(PropertyToId(name));

    public static Color GetGlobalColor(string name) => Globals.Properties.GetColor(PropertyToId(name));

    public static Vector4 GetGlobalVector(string name) => Globals.Properties.GetVector(PropertyToId(name));

    public static Vector4 GetGlobalVector(int id) => Globals.Properties.GetVector(id);

    public static void EnableKeyword(string keyword) => Globals.Keywords.Enable(keyword);

    public static void DisableKeyword(string keyword) => Globals.Keywords.Disable(keyword);

    public static bool IsKeywordEnabled(string keyword) => Globals.Keywords.IsEnabled(keyword);

    public static bool IsKeywordEnabled(in GlobalKeyword keyword) => Globals.Keywords.IsEnabled(keyword.Name);

    /// <summary>Switches a global keyword on or off.</summary>
    public static void SetKeyword(in GlobalKeyword keyword, bool on) => Globals.Keywords.Set(keyword.Name, on);

    /// <summary>
    /// Lets a shader keyword follow a game's global keyword: <paramref name="shaderKeyword"/> reads as on wherever
    /// <paramref name="source"/> is enabled globally (as <see cref="LightsOnKeyword"/> follows a night switch).
    /// </summary>
    public static void BindKeyword(string shaderKeyword, in GlobalKeyword source) => Globals.Keywords.Follow(shaderKeyword, source.Name);

    public static Texture? GetGlobalTexture(string name) => Globals.Properties.GetTexture(PropertyToId(name));

    public static int GetGlobalInt(string name) => Globals.Properties.GetInt(PropertyToId(name));

    public override string ToString() => Name;
}
