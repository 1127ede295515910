using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The one extended information panel, pooled, for the kinds that have it; research has none.</summary>
public class ExtendedBuildingInfoPanels : Component, IPanelFactory
{
    public const string MissingPanelError = "Error couldn't return extended panel";
    public const string MissingResearchPanelError = "Error couldnt return extended panel";

    private PanelFactory? panelFactory;

    public Blueprint? extendedInfoPanel { get; set; }

    private PanelFactory Factory => panelFactory ??= new PanelFactory();

    public SceneObject GetObject(Blueprint blueprint) => Factory.GetObject(blueprint);

    public SceneObject? ReleaseObject(Blueprint blueprint) => Factory.ReleaseObject(blueprint);

    public bool HasInstance(Blueprint blueprint) => Factory.HasInstance(blueprint);

    /// <summary>The pooled extended panel for the barracks, producers of food, energy, metal and wood, the headquarters and the warehouse; none, with an error, for any other kind.</summary>
    public SceneObject? GetExtendedInfoPanel(StructureType type)
    {
        if (type is not (StructureType.Barracks or StructureType.Farm or StructureType.GeothermalPlant or StructureType.Headquarters
            or StructureType.Lumberyard or StructureType.SteelWorks or StructureType.Warehouse))
        {
            LogUtils.LogError(MissingPanelError);
            return null;
        }

        return extendedInfoPanel == null ? null : GetObject(extendedInfoPanel);
    }

    public SceneObject? GetExtendedInfoPanel(string researchSubtype)
    {
        LogUtils.LogError(MissingResearchPanelError);
        return null;
    }

    public T? GetExtendedInfoPanel<T>(string researchSubtype)
        where T : class => GetExtendedInfoPanel(researchSubtype)?.GetComponent<T>();
}
