namespace Zorvikar.Client.Features.Marches;

/// <summary>Warns when the troops chosen exceed what the march can take.</summary>
public interface IWarningHandler
{
    void ToggleWarning(bool isEnabled);
}
