/*
 * Holds a set of shader values keyed by property id, with no shader or keywords of its own.
 * Methods taking a name first turn it into an id with Shader.PropertyToId, then go through the
 * same property set as those taking an id, so a value set one way can be read the other.
 */
using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>Per-renderer (and per-slot) values laid over a shared material's without copying it.</summary>
public sealed class MaterialPropertyBlock
{
    public ShaderPropertySet Properties { get; } = new();

    /// <summary>
    /// Counts entries, not their values: a property set to 0 still makes the block non-empty.
    /// </summary>
    public bool IsEmpty => Properties.Count == 0;

    public void SetFloat(string name, float value) => Properties.Set(Shader.PropertyToId(name), ShaderValue.Of(value));

    public void SetFloat(int id, float value) => Properties.Set(id, ShaderValue.Of(value));

    public void SetInt(string name, int value) => Properties.Set(Shader.PropertyToId(name), ShaderValue.Of(value));

    public void SetColor(string name, Color value) => Properties.Set(Shader.PropertyToId(name), ShaderValue.Of(value));

    /// <summary>
    /// Taking an id saves the name lookup, which suits values set every frame.
    /// </summary>
    public void SetColor(int id, Color value) => Properties.Set(id, ShaderValue.Of(value));

    public void SetVector(string name, Vector4 value) => Properties.Set(Shader.PropertyToId(name), ShaderValue.Of(value));

    public void SetTexture(string name, Texture? value) => Properties.Set(Shader.PropertyToId(name), ShaderValue.Of(value));

    public float GetFloat(string name) => Properties.GetFloat(Shader.PropertyToId(name));

    public Color GetColor(string name) => Properties.GetColor(Shader.PropertyToId(name));

    public Vector4 GetVector(string name) => Properties.GetVector(Shader.PropertyToId(name));

    public bool HasProperty(string name) => Properties.Has(Shader.PropertyToId(name));

    public void Clear() => Properties.Clear();

    /// <summary>Copies another block's values into this one (replacing its own).</summary>
    public void CopyFrom(MaterialPropertyBlock other) => Properties.CopyFrom(other.Properties);
}
