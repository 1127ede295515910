namespace Zorvikar.Engine.Rendering;

/// <summary>The uniforms of one draw in the order they are set: globals, then the material, then the block; keywords as int uniforms.</summary>
public static class ShaderUniforms
{
    /// <summary>Appends (name, value) pairs in setting order; a later pair of the same name wins.</summary>
    public static void Append(List<(string Name, ShaderValue Value)> into, ShaderGlobals globals, Material material, MaterialPropertyBlock? block)
    {
        AppendSet(into, globals.Properties);
        AppendSet(into, material.Properties);
        if (block is not null)
        {
            AppendSet(into, block.Properties);
        }

        var keywords = material.Shader.Keywords;
        for (var i = 0; i < keywords.Count; i++)
        {
            if (IsKeywordOn(keywords[i], globals, material))
            {
                into.Add((keywords[i], ShaderValue.Of(1)));
            }
        }
    }

    /// <summary>True when a keyword is fixed on by the material's shader, or enabled on the material or globally.</summary>
    public static bool IsKeywordOn(string keyword, ShaderGlobals globals, Material material) =>
        material.Shader.HasFixedKeyword(keyword) || material.Keywords.IsEnabled(keyword) || globals.Keywords.IsEnabled(keyword);

    private static void AppendSet(List<(string Name, ShaderValue Value)> into, ShaderPropertySet set)
    {
        for (var i = 0; i < set.Count; i++)
        {
            into.Add((Shader.PropertyName(set.IdAt(i)), set.ValueAt(i)));
        }
    }
}
