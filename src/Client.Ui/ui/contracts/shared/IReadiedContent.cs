namespace Zorvikar.Client.Ui.Contracts.Shared;

/// <summary>A feature's window content that the HUD readies, with nothing to tell it, each time before it shows the window.</summary>
public interface IReadiedContent
{
    void Init();
}
