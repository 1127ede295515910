using Zorvikar.Client.Ui.Graphics;

namespace Zorvikar.Client.Ui.Contracts.Graphics;

/// <summary>What the settings' graphics page asks of the graphics manager: the settings in use, what the screen offers, and the saves.</summary>
public interface IGraphicsSettingsManager
{
    /// <summary>The stored settings as one record.</summary>
    GraphicsSettings CurrentSettings { get; }

    ScreenResolution NativeResolution { get; }

    ScreenResolution DefaultResolution { get; }

    int HighestTargetFrameRate { get; }

    /// <summary>The screen's own modes; none when it lists none.</summary>
    IReadOnlyList<ScreenResolution> ScreenModes { get; }

    /// <summary>Saves, applies and flushes to disk before returning (a restart follows).</summary>
    void SaveSettings(GraphicsSettings settings);

    /// <summary>Saves and applies now; the store is flushed a while later.</summary>
    void DelayedSaveSettings(GraphicsSettings settings);
}
