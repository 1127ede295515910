/*
 * Gives the "postProcess" switches typed access to the store, with the base class moving them
 * field by field between the owner and a GraphicsSettingsPostProcess value.
 */
using Zorvikar.Client.Ui.Graphics;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>The stored post-processing switches.</summary>
public sealed class ManagerGraphicsSettingsPostProcess : ManagerGraphicsSettingsPart<GraphicsSettingsPostProcess>
{
    internal ManagerGraphicsSettingsPostProcess(ManagerGraphicsSettings owner)
        : base(owner, "postProcess", settings => settings.postProcess, (GraphicsSettings settings, GraphicsSettingsPostProcess value) => settings.postProcess = value)
    {
    }

    public void FromGraphicsSettingsPostProcess(GraphicsSettingsPostProcess postProcess) => From(postProcess);

    public GraphicsSettingsPostProcess ToGraphicsSettingsPostProcess() => To();

    public void Set(bool bloomEnabled, bool vignetteEnabled, bool ambientOcclusionEnabled) => From(new(bloomEnabled, vignetteEnabled, ambientOcclusionEnabled));

    /// <summary>
    /// True only if all three agree: with bloom stored on and the other two off, (true, false,
    /// true) gives false because ambient occlusion differs.
    /// </summary>
    public bool CompareValues(bool bloomEnabled, bool vignetteEnabled, bool ambientOcclusionEnabled) =>
        Compare(new(bloomEnabled, vignetteEnabled, ambientOcclusionEnabled));
}
