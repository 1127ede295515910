using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Ui.Figures;

/// <summary>A material slot that fades with its <see cref="AllianceObject"/>.</summary>
public sealed class AllianceFade
{
    public AllianceFadeType type;
    public Renderer? renderer;
    public int materialIndex;
}
