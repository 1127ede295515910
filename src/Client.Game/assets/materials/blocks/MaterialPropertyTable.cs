using System.Numerics;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Assets.Materials.Blocks;

/// <summary>
/// The properties of one asset kind in their order: each a shader id with the field it reads and writes, so that
/// writing the block and copying from a material go through one list and cannot miss a field.
/// </summary>
public sealed class MaterialPropertyTable<T>
{
    private readonly List<(int Id, Action<T, MaterialPropertyBlock> Write, Action<T, Material> Read)> entries = [];

    public MaterialPropertyTable<T> Color(string name, Func<T, Color> get, Action<T, Color> set)
    {
        var id = Shader.PropertyToId(name);
        entries.Add((id, (o, b) => b.SetColor(id, get(o)), (o, m) => set(o, m.GetColor(id))));
        return this;
    }

    public MaterialPropertyTable<T> Float(string name, Func<T, float> get, Action<T, float> set)
    {
        var id = Shader.PropertyToId(name);
        entries.Add((id, (o, b) => b.SetFloat(id, get(o)), (o, m) => set(o, m.GetFloat(id))));
        return this;
    }

    /// <summary>A 2-vector written as (x, y, 0, 0).</summary>
    public MaterialPropertyTable<T> Vector(string name, Func<T, System.Numerics.Vector2> get, Action<T, System.Numerics.Vector2> set)
    {
        var id = Shader.PropertyToId(name);
        entries.Add((id, (o, b) => b.Properties.Set(id, ShaderValue.Of(new Vector4(get(o), 0f, 0f))), (o, m) =>
        {
            var v = m.Properties.GetVector(id);
            set(o, new System.Numerics.Vector2(v.X, v.Y));
        }));
        return this;
    }

    public int Count => entries.Count;

    public void Write(T owner, MaterialPropertyBlock block, int from = 0, int count = int.MaxValue)
    {
        for (var i = from; i < entries.Count && i < from + (long)count; i++)
        {
            entries[i].Write(owner, block);
        }
    }

    public void Read(T owner, Material material)
    {
        foreach (var entry in entries)
        {
            entry.Read(owner, material);
        }
    }
}
