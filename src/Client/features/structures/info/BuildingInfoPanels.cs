/*
 * Chooses the information panel for a structure kind and hands out its pooled instance.
 * GetInfoPanel asks GetTemplate for the kind's blueprint and passes it to the PanelFactory, which
 * is keyed by blueprint and not by kind. The blueprint properties have to be assigned from
 * outside; a kind whose property is still null gets no panel, just like a kind the switch does not
 * list.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The information panel of each structure kind: a template per kind, handed out as one pooled instance per template,
/// so kinds that share a template (the producers) share the instance.
/// </summary>
public class BuildingInfoPanels : Component, IPanelFactory
{
    /// <summary>
    /// Holds the pooled instances, so replacing it would lose track of panels already handed out.
    /// </summary>
    private PanelFactory? panelFactory;

    public Blueprint? HeadquartersInfoPanel { get; set; }

    /// <summary>
    /// Shared by the five producers: a farm and a steel works are given the same scene object, so
    /// both cannot be shown at once.
    /// </summary>
    public Blueprint? ResourcesInfoPanel { get; set; }

    public Blueprint? WarehouseInfoPanel { get; set; }

    public Blueprint? BarracksInfoPanel { get; set; }

    public Blueprint? AllianceHallInfoPanel { get; set; }

    public Blueprint? ResearchLabInfoPanel { get; set; }

    /// <summary>
    /// Used for PellansQuarters.
    /// </summary>
    public Blueprint? HuntersHallInfoPanel { get; set; }

    /// <summary>
    /// Used for ZuvoravBiodome.
    /// </summary>
    public Blueprint? GuardiansDenInfoPanel { get; set; }

    /// <summary>
    /// Used for CommunicationTower.
    /// </summary>
    public Blueprint? RadarTowerInfoPanel { get; set; }

    public Blueprint? GarrisonInfoPanel { get; set; }

    public Blueprint? RecoveryCenterInfoPanel { get; set; }

    /// <summary>
    /// Used for RecoveryBay; RecoveryCenter has a template of its own.
    /// </summary>
    public Blueprint? FieldTentInfoPanel { get; set; }

    public Blueprint? BunkerInfoPanel { get; set; }

    public Blueprint? SalvageDropInfoPanel { get; set; }

    /// <summary>Selected by no kind.</summary>
    public Blueprint? ContainmentPenInfoPanel { get; set; }

    public Blueprint? TrainingCampInfoPanel { get; set; }

    public Blueprint? WallsInfoPanel { get; set; }

    public Blueprint? GuardTurretInfoPanel { get; set; }

    /// <summary>
    /// Made on first use, so even HasInstance or ReleaseObject works before a panel has been asked
    /// for.
    /// </summary>
    private PanelFactory Factory => panelFactory ??= new PanelFactory();

    public SceneObject GetObject(Blueprint blueprint) => Factory.GetObject(blueprint);

    /// <summary>
    /// Takes the blueprint, not the kind, so a caller that knows only the kind gets it from
    /// GetTemplate first.
    /// </summary>
    public SceneObject? ReleaseObject(Blueprint blueprint) => Factory.ReleaseObject(blueprint);

    public bool HasInstance(Blueprint blueprint) => Factory.HasInstance(blueprint);

    /// <summary>The pooled panel of the kind's template; none for a kind without one.</summary>
    public SceneObject? GetInfoPanel(StructureType type) => GetTemplate(type) is { } template ? GetObject(template) : null;

    /// <summary>
    /// A new structure kind needs an arm here; without one it falls to the last arm and has no
    /// information panel.
    /// </summary>
    public Blueprint? GetTemplate(StructureType type) => type switch
    {
        StructureType.AllianceHall => AllianceHallInfoPanel,
        StructureType.Barracks => BarracksInfoPanel,
        StructureType.Bunker => BunkerInfoPanel,
        StructureType.Factory or StructureType.Farm or StructureType.GeothermalPlant or StructureType.Lumberyard or StructureType.SteelWorks => ResourcesInfoPanel,
        StructureType.Garrison => GarrisonInfoPanel,
        StructureType.GuardTurret => GuardTurretInfoPanel,
        StructureType.ZuvoravBiodome => GuardiansDenInfoPanel,
        StructureType.PellansQuarters => HuntersHallInfoPanel,
        StructureType.Headquarters => HeadquartersInfoPanel,
        StructureType.RecoveryBay => FieldTentInfoPanel,
        StructureType.CommunicationTower => RadarTowerInfoPanel,
        StructureType.RecoveryCenter => RecoveryCenterInfoPanel,
        StructureType.ResearchLab => ResearchLabInfoPanel,
        StructureType.SalvageDrop => SalvageDropInfoPanel,
        StructureType.TrainingCamp => TrainingCampInfoPanel,
        StructureType.Walls => WallsInfoPanel,
        StructureType.Warehouse => WarehouseInfoPanel,
        _ => null,
    };
}
