/*
 * Binds the "display" fields to the shared base class, which does the work. A write fills a
 * scratch GraphicsSettings and passes its fields to the owner one by one; a read fills a scratch
 * one from the owner and returns its display part.
 */
using Zorvikar.Client.Ui.Graphics;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>The stored display options.</summary>
public sealed class ManagerGraphicsSettingsDisplay : ManagerGraphicsSettingsPart<GraphicsSettingsDisplay>
{
    internal ManagerGraphicsSettingsDisplay(ManagerGraphicsSettings owner)
        : base(owner, "display", settings => settings.display, (GraphicsSettings settings, GraphicsSettingsDisplay value) => settings.display = value)
    {
    }

    public void FromGraphicsSettingsDisplay(GraphicsSettingsDisplay display) => From(display);

    public GraphicsSettingsDisplay ToGraphicsSettingsDisplay() => To();

    public void Set(bool fullscreen, bool vSync) => From(new(fullscreen, vSync));

    public bool CompareValues(bool fullscreen, bool vSync) => Compare(new(fullscreen, vSync));
}
