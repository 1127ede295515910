using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>The keyed font materials of several fonts, found by the font's name.</summary>
public sealed class FontMaterialMap : Component
{
    public FontMaterials[] fontMaterials { get; set; } = [];

    /// <summary>The material under the key of the first font with exactly this name; none for an unknown font or key.</summary>
    public UiMaterial? GetMaterial(string? fontName, string? key) =>
        fontMaterials.FirstOrDefault(entry => string.Equals(entry.font?.Name, fontName, StringComparison.Ordinal))?.GetMaterial(key);
}
