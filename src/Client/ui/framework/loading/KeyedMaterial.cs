using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>A font material under the key text components ask for it by.</summary>
public sealed class KeyedMaterial
{
    public string? key { get; set; }

    public UiMaterial? material { get; set; }
}
