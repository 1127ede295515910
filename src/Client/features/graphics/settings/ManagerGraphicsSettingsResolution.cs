/*
 * Reads, writes and compares the "resolution" fields as one value through the base class. A write
 * covers every field of the part, which is why the two-argument Set first reads the stored frame
 * rate and passes it back; a rate of 0 in its place would overwrite the stored one.
 */
using Zorvikar.Client.Ui.Graphics;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>The stored rendering size and target frame rate.</summary>
public sealed class ManagerGraphicsSettingsResolution : ManagerGraphicsSettingsPart<GraphicsSettingsResolution>
{
    internal ManagerGraphicsSettingsResolution(ManagerGraphicsSettings owner)
        : base(owner, "resolution", settings => settings.resolution, (GraphicsSettings settings, GraphicsSettingsResolution value) => settings.resolution = value)
    {
    }

    public void FromGraphicsSettingsResolution(GraphicsSettingsResolution resolution) => From(resolution);

    public GraphicsSettingsResolution ToGraphicsSettingsResolution() => To();

    /// <summary>A new size at the stored frame rate.</summary>
    public void Set(int resWidth, int resHeight) => From(new(resWidth, resHeight, To().frameRate));

    public void Set(int resWidth, int resHeight, int frameRate) => From(new(resWidth, resHeight, frameRate));

    public bool CompareValues(int resWidth, int resHeight, int frameRate) => Compare(new(resWidth, resHeight, frameRate));
}
