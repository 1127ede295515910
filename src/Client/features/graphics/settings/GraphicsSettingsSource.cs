using Zorvikar.Client.Ui.Contracts.Graphics;


namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>The client's live graphics manager, for the settings' graphics page.</summary>
public sealed class GraphicsSettingsSource : IGraphicsSettingsSource
{
    public IGraphicsSettingsManager? Manager => GraphicsManager.Instance;
}
