/*
 * Handles the "framework" options as one value: the base class picks their fields, and the members
 * here only wrap or unwrap the value around its From, To and Compare.
 */
using Zorvikar.Client.Ui.Graphics;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>The stored framework options.</summary>
public sealed class ManagerGraphicsSettingsFramework : ManagerGraphicsSettingsPart<GraphicsSettingsFramework>
{
    /// <summary>
    /// The name must equal the fields' Part exactly, because the base constructor filters on it.
    /// With no match the part would have no fields: writes would store nothing and Compare would
    /// return true for any value.
    /// </summary>
    internal ManagerGraphicsSettingsFramework(ManagerGraphicsSettings owner)
        : base(owner, "framework", settings => settings.framework, (GraphicsSettings settings, GraphicsSettingsFramework value) => settings.framework = value)
    {
    }

    public void FromGraphicsSettingsFramework(GraphicsSettingsFramework framework) => From(framework);

    public GraphicsSettingsFramework ToGraphicsSettingsFramework() => To();

    public void Set(int dayCycleMode, int dayCycleProgress, bool weatherEffects, int particleQuality, int worldDetailDensity, int worldDetailDistance, bool eventLighting, bool uiAnimations) =>
        From(new(dayCycleMode, dayCycleProgress, weatherEffects, particleQuality, worldDetailDensity, worldDetailDistance, eventLighting, uiAnimations));

    public bool CompareValues(int dayCycleMode, int dayCycleProgress, bool weatherEffects, int particleQuality, int worldDetailDensity, int worldDetailDistance, bool eventLighting, bool uiAnimations) =>
        Compare(new(dayCycleMode, dayCycleProgress, weatherEffects, particleQuality, worldDetailDensity, worldDetailDistance, eventLighting, uiAnimations));
}
