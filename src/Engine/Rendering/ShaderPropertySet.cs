using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// Shader properties by id, kept in the order they were first set so that uniforms go out in a stable order;
/// materials, property blocks and the globals each hold one.
/// </summary>
public sealed class ShaderPropertySet
{
    private readonly List<int> ids = [];
    private readonly List<ShaderValue> values = [];

    public int Count => ids.Count;

    /// <summary>Changes each time a value is set or removed; caches compare it.</summary>
    public int Version { get; private set; }

    public int IdAt(int index) => ids[index];

    public ShaderValue ValueAt(int index) => values[index];

    public void Set(int id, ShaderValue value)
    {
        var index = ids.IndexOf(id);
        if (index < 0)
        {
            ids.Add(id);
            values.Add(value);
        }
        else
        {
            values[index] = value;
        }

        Version++;
    }

    public bool TryGet(int id, out ShaderValue value)
    {
        var index = ids.IndexOf(id);
        value = index < 0 ? default : values[index];
        return index >= 0;
    }

    public bool Has(int id) => ids.Contains(id);

    public bool Remove(int id)
    {
        var index = ids.IndexOf(id);
        if (index < 0)
        {
            return false;
        }

        ids.RemoveAt(index);
        values.RemoveAt(index);
        Version++;
        return true;
    }

    public void Clear()
    {
        ids.Clear();
        values.Clear();
        Version++;
    }

    /// <summary>Replaces this set's values with <paramref name="other"/>'s.</summary>
    public void CopyFrom(ShaderPropertySet other)
    {
        ids.Clear();
        values.Clear();
        ids.AddRange(other.ids);
        values.AddRange(other.values);
        Version++;
    }

    /// <summary>Sets each of <paramref name="other"/>'s values over this set's, keeping the ones it does not set.</summary>
    public void SetFrom(ShaderPropertySet other)
    {
        for (var i = 0; i < other.ids.Count; i++)
        {
            Set(other.ids[i], other.values[i]);
        }
    }

    public float GetFloat(int id) => TryGet(id, out var v) ? v.Float : 0f;

    public int GetInt(int id) => TryGet(id, out var v) ? v.Int : 0;

    public Color GetColor(int id) => TryGet(id, out var v) ? v.Color : Color.White;

    public Vector4 GetVector(int id) => TryGet(id, out var v) ? v.Vector : Vector4.Zero;

    public Texture? GetTexture(int id) => TryGet(id, out var v) ? v.Texture : null;
}
