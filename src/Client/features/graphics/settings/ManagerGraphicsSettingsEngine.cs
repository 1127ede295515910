/*
 * Ties the fields whose part is "engine" to settings.engine, so that the base class can write,
 * read and compare them as one value. Set and CompareValues pack their loose arguments into that
 * value first and then take the same path as a whole part.
 */
using Zorvikar.Client.Ui.Graphics;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>The stored engine options.</summary>
public sealed class ManagerGraphicsSettingsEngine : ManagerGraphicsSettingsPart<GraphicsSettingsEngine>
{
    internal ManagerGraphicsSettingsEngine(ManagerGraphicsSettings owner)
        : base(owner, "engine", settings => settings.engine, (GraphicsSettings settings, GraphicsSettingsEngine value) => settings.engine = value)
    {
    }

    public void FromGraphicsSettingsEngine(GraphicsSettingsEngine engine) => From(engine);

    public GraphicsSettingsEngine ToGraphicsSettingsEngine() => To();

    /// <summary>
    /// Six of the seven arguments are ints, so a caller that swaps two of them still compiles and
    /// stores each under the other's option.
    /// </summary>
    public void Set(int antiAliasing, bool anisotropicFiltering, int textureQuality, int shaderQuality, int shadowQuality, int shadowDistance, int animationQuality) =>
        From(new(antiAliasing, anisotropicFiltering, textureQuality, shaderQuality, shadowQuality, shadowDistance, animationQuality));

    public bool CompareValues(int antiAliasing, bool anisotropicFiltering, int textureQuality, int shaderQuality, int shadowQuality, int shadowDistance, int animationQuality) =>
        Compare(new(antiAliasing, anisotropicFiltering, textureQuality, shaderQuality, shadowQuality, shadowDistance, animationQuality));
}
