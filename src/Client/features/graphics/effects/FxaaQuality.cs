using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>The quality keywords of both anti-aliasing effects: at most one of low, medium and high is on.</summary>
public static class FxaaQuality
{
    public const string Low = "FXAA_LOW";
    public const string Medium = "FXAA_MEDIUM";
    public const string High = "FXAA_HIGH";

    /// <summary>0: none; 1: low; 2: medium; 3 and any other value: high. A keyword is only switched when it differs, so the variant is not rebuilt needlessly.</summary>
    public static void Apply(Material material, int fxaaSetting)
    {
        Set(material, Low, fxaaSetting == 1);
        Set(material, Medium, fxaaSetting == 2);
        Set(material, High, fxaaSetting is not (0 or 1 or 2));
    }

    /// <summary>The material made from a shader path, or none when the path names no shader.</summary>
    internal static Material? CreateMaterial(string shaderPath, string owner)
    {
        PostEffectShaders.Ensure();
        return Shader.Find(shaderPath) is { } shader ? new Material(shader, owner) : null;
    }

    private static void Set(Material material, string keyword, bool on)
    {
        if (material.IsKeywordEnabled(keyword) == on)
        {
            return;
        }

        if (on)
        {
            material.EnableKeyword(keyword);
        }
        else
        {
            material.DisableKeyword(keyword);
        }
    }
}
