using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>A figure's outline as the figure turns it on and off, drawn by its outline renderer.</summary>
public sealed class FigureOutline(OutlineRenderer renderer) : IFigureOutline
{
    public bool IsAlive => EngineObject.IsAlive(renderer);

    public void Show(OutlineColor color)
    {
        renderer.outlineColorType = color;
        renderer.Enabled = true;
    }

    public void Hide() => renderer.Enabled = false;
}
