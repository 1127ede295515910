using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Ui.Graphics;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>The stored asset qualities and preset number; only the qualities are compared and read back.</summary>
public sealed class ManagerGraphicsSettingsCustom : ManagerGraphicsSettingsPart<GraphicsSettingsCustom>
{
    internal ManagerGraphicsSettingsCustom(ManagerGraphicsSettings owner)
        : base(owner, "custom", settings => settings.custom, (GraphicsSettings settings, GraphicsSettingsCustom value) => settings.custom = value)
    {
    }

    /// <summary>Writes both qualities and the preset number.</summary>
    public void FromGraphicsSettingsCustom(GraphicsSettingsCustom custom) => From(custom);

    /// <summary>The stored qualities; the preset number reads 0.</summary>
    public GraphicsSettingsCustom ToGraphicsSettingsCustom() => To();

    /// <summary>Writes both qualities; the stored preset number stays.</summary>
    public void Set(AssetQuality assetQuality3D, AssetQuality assetQualityGui) => From(new(assetQuality3D, assetQualityGui, 0), IsCompared);

    public bool CompareValues(AssetQuality assetQuality3D, AssetQuality assetQualityGui) => Compare(new(assetQuality3D, assetQualityGui, 0));
}
