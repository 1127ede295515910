using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets.Units;

/// <summary>
/// The answers a unit tile's models share over whatever holds the unit: a button exactly when a tap does something,
/// the tier in roman numerals, the quantity shortened, and a portrait greyed while locked.
/// </summary>
public abstract class UnitModelBase : IUnitComponentModel
{
    protected UnitModelBase(bool isLocked, bool isQuantityEnabled, Action<UnitComponent>? buttonCallback)
    {
        IsLocked = isLocked;
        IsQuantityEnabled = isQuantityEnabled;
        ButtonCallback = buttonCallback;
    }

    public abstract string? Name { get; }

    public abstract string? Subtype { get; }

    public abstract long Quantity { get; }

    public Action<UnitComponent>? ButtonCallback { get; }

    public bool IsButtonEnabled => ButtonCallback != null;

    public bool IsLocked { get; }

    public string? UnitSubtype => Subtype;

    public bool IsTierEnabled => true;

    public bool IsQuantityEnabled { get; }

    protected abstract int Tier { get; }

    public string GetTierText() => FormatUtils.GetRomanNumerals(Tier);

    public virtual string GetQuantityText() => FormatUtils.DisplayShortenedValue(Quantity);

    public void SetIconSprite(AssetTrackerSet? assetTrackers, Image image)
    {
        if (IsLocked && SceneResourceManager.Instance?.GetMaterialResourceManager() is { } materials)
        {
            materials.SetGrayscaleMaterial(image);
        }

        SpriteResourceUtils.LoadUnitSprite(this, Subtype, image, assetTrackers);
    }
}
