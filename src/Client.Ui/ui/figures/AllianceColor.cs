using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Ui.Figures;

/// <summary>
/// A renderer coloured by its <see cref="AllianceObject"/>. The slot only has to exist: the colours go into the
/// renderer's block for every slot.
/// </summary>
public sealed class AllianceColor
{
    public AllianceColorType type;
    public Renderer? renderer;
    public int materialIndex;
}
