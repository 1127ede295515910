using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Contracts.Graphics;

/// <summary>The outline round a figure's renderers (see <see cref="ILightingService.AddOutline"/>), which the figure turns on in a colour and off.</summary>
public interface IFigureOutline
{
    /// <summary>False once the outline's object is gone.</summary>
    bool IsAlive { get; }

    /// <summary>Draws the outline again, in <paramref name="color"/>.</summary>
    void Show(OutlineColor color);

    /// <summary>Stops drawing the outline; it stays on the figure for the next time.</summary>
    void Hide();
}
