using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// A shader with its property values and keywords. Renderers share materials; asking a renderer for its own
/// material copies the shared one once for that renderer (an instance, named with " (Instance)").
/// </summary>
public sealed class Material
{
    public const string InstanceSuffix = " (Instance)";

    public static readonly int MainColorId = Shader.PropertyToId("_Color");
    public static readonly int MainTextureId = Shader.PropertyToId("_MainTex");
    public static readonly int EmissionColorId = Shader.PropertyToId("_EmissionColor");

    /// <summary>The colour the lit shader adds while its lights-on switch is on; black (none) unless set.</summary>
    public static readonly int LightsOnColorId = Shader.PropertyToId("_LightsOnColor");

    private static int lastId;
    private Shader shader;
    private int renderQueue = -1;

    public Material(Shader shader, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(shader);
        this.shader = shader;
        Name = name ?? shader.Name;
        Id = Interlocked.Increment(ref lastId);
    }

    /// <summary>A copy of <paramref name="source"/>: its shader, values, keywords and queue.</summary>
    public Material(Material source)
        : this(source.shader, source.Name)
    {
        Properties.CopyFrom(source.Properties);
        Keywords.CopyFrom(source.Keywords);
        renderQueue = source.renderQueue;
    }

    /// <summary>A new material of the named shader; null (with a logged error) when there is none.</summary>
    public static Material? Create(string shaderName, string? name = null) => Shader.Find(shaderName) is { } s ? new Material(s, name) : null;

    /// <summary>Unique among materials; renderers sort and batch by it.</summary>
    public int Id { get; }

    public string Name { get; set; }

    /// <summary>The shader; swapping it keeps the values and keywords.</summary>
    public Shader Shader
    {
        get => shader;
        set => shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    public ShaderPropertySet Properties { get; } = new();

    public ShaderKeywords Keywords { get; } = new();

    /// <summary>The queue the material draws in; the shader's unless set.</summary>
    public int RenderQueue
    {
        get => renderQueue >= 0 ? renderQueue : shader.RenderQueue;
        set => renderQueue = value;
    }

    /// <summary>True for an instance a renderer made of a shared material.</summary>
    public bool IsInstance { get; internal set; }

    public Color Color
    {
        get => Properties.GetColor(MainColorId);
        set => Properties.Set(MainColorId, ShaderValue.Of(value));
    }

    public Texture? MainTexture
    {
        get => Properties.GetTexture(MainTextureId);
        set => Properties.Set(MainTextureId, ShaderValue.Of(value));
    }

    public void SetFloat(string name, float value) => Properties.Set(Shader.PropertyToId(name), ShaderValue.Of(value));

    public void SetFloat(int id, float value) => Properties.Set(id, ShaderValue.Of(value));

    public void SetInt(string name, int value) => Properties.Set(Shader.PropertyToId(name), ShaderValue.Of(value));

    public void SetInt(int id, int value) => Properties.Set(id, ShaderValue.Of(value));

    public void SetColor(string name, Color value) => Properties.Set(Shader.PropertyToId(name), ShaderValue.Of(value));

    public void SetColor(int id, Color value) => Properties.Set(id, ShaderValue.Of(value));

    public void SetVector(string name, Vector4 value) => Properties.Set(Shader.PropertyToId(name), ShaderValue.Of(value));

    public void SetVector(int id, Vector4 value) => Properties.Set(id, ShaderValue.Of(value));

    public void SetTexture(string name, Texture? value) => Properties.Set(Shader.PropertyToId(name), ShaderValue.Of(value));

    public void SetTexture(int id, Texture? value) => Properties.Set(id, ShaderValue.Of(value));

    public float GetFloat(string name) => Properties.GetFloat(Shader.PropertyToId(name));

    public float GetFloat(int id) => Properties.GetFloat(id);

    public int GetInt(string name) => Properties.GetInt(Shader.PropertyToId(name));

    public Color GetColor(string name) => Properties.GetColor(Shader.PropertyToId(name));

    public Color GetColor(int id) => Properties.GetColor(id);

    public Vector4 GetVector(string name) => Properties.GetVector(Shader.PropertyToId(name));

    public Texture? GetTexture(string name) => Properties.GetTexture(Shader.PropertyToId(name));

    public bool HasProperty(string name) => Properties.Has(Shader.PropertyToId(name));

    public void EnableKeyword(string keyword) => Keywords.Enable(keyword);

    public void DisableKeyword(string keyword) => Keywords.Disable(keyword);

    public bool IsKeywordEnabled(string keyword) => Keywords.IsEnabled(keyword);

    /// <summary>Copies another material's values and keywords (not its shader) into this one.</summary>
    public void CopyPropertiesFrom(Material other)
    {
        Properties.CopyFrom(other.Properties);
        Keywords.CopyFrom(other.Keywords);
    }

    public override string ToString() => Name;
}
