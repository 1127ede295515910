using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>The keyed materials of one font.</summary>
public sealed class FontMaterials : Component
{
    public FontAsset? font { get; set; }

    public KeyedMaterial[] materials { get; set; } = [];

    /// <summary>The material of the first entry with exactly this key; none when no entry has it.</summary>
    public UiMaterial? GetMaterial(string? key) =>
        materials.FirstOrDefault(entry => string.Equals(entry.key, key, StringComparison.Ordinal))?.material;
}
