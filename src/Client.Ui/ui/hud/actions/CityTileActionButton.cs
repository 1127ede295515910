/*
 * Gives the shared radial button a city action, with SetAction keeping the stored action and the
 * icon's tint in step.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Actions;

/// <summary>A radial button of the city's tile panel.</summary>
public sealed class CityTileActionButton : TileActionButton
{
    /// <summary>
    /// The full name is needed because this field, itself called Blueprint, hides the class of that
    /// name inside this type.
    /// </summary>
    public static readonly Blueprint<CityTileActionButton> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("City Tile Action Button", Build<CityTileActionButton>);

    // The actions whose icons are drawn in the palette's colour; the others keep white icons.
    private static readonly HashSet<CityTileActionType> PaletteTinted =
    [
        CityTileActionType.BuildStructure, CityTileActionType.ConfirmBuildStructure, CityTileActionType.CancelBuildStructure,
        CityTileActionType.UpgradeStructure, CityTileActionType.UpgradeAbandonedStructure, CityTileActionType.DemolishStructure,
        CityTileActionType.StructureInfo, CityTileActionType.DemolishBlockedStructure, CityTileActionType.DemolishDebris,
        CityTileActionType.TrainUnits, CityTileActionType.TrainDefences, CityTileActionType.HealUnits,
        CityTileActionType.ViewResearch, CityTileActionType.ViewPellans, CityTileActionType.SelectPath,
        CityTileActionType.SpeedUp, CityTileActionType.ViewZuvoravs, CityTileActionType.ViewGarrison,
    ];

    public CityTileActionType action { get; private set; }

    public static bool IsPaletteTinted(CityTileActionType action) => PaletteTinted.Contains(action);

    /// <summary>
    /// DemolishDebris is in the set, so its icon takes the primary colour when a palette exists; an
    /// action outside the set gets white written explicitly, which clears the tint of an earlier
    /// action.
    /// </summary>
    public void SetAction(CityTileActionType newAction)
    {
        action = newAction;
        ApplyIconColorHack(IsPaletteTinted(newAction));
    }

    public CityTileActionType GetTileActionType() => action;

    /// <summary>
    /// Build already starts the icon at 80; this undoes SetCurrencyIconSize's 64, since SetAction
    /// leaves the size alone.
    /// </summary>
    public void SetDefaultIconSize() => SetIconSize(DefaultIconSize);

    public void SetCurrencyIconSize() => SetIconSize(CurrencyIconSize);
}
