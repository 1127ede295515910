using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>A font material under the key text components ask for it by.</summary>
public sealed class KeyedMaterial
{
    public string? key { get; set; }

    public UiMaterial? material { get; set; }
}
