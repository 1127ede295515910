namespace Zorvikar.Client.Ui.Contracts.Graphics;

/// <summary>Finds the client's graphics manager for the settings' graphics page; none before it is made.</summary>
public interface IGraphicsSettingsSource
{
    IGraphicsSettingsManager? Manager { get; }
}
