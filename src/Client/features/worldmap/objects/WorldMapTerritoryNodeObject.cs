using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects.Canvases;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Rendering;
using AllianceModel = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>An alliance's territory node on the world map, painted in its alliance's icon colours.</summary>
public sealed class WorldMapTerritoryNodeObject : WorldMapTerritoryNodePoolable, IWorldMapBlueprintObject
{
    private AllianceWorldObjectIconColor? allianceWorldObjectIconColor;
    private MeshRenderer? look;
    private AllianceModel? currentAlliance;
    private AllianceHQCanvas? headquartersCanvas;

    /// <summary>The blueprint this object was made from.</summary>
    public string? Blueprint { get; private set; }

    /// <summary>The alliance whose colours the node wears; none when it wears none.</summary>
    public AllianceModel? PaintedAlliance => currentAlliance;

    /// <summary>The label over a headquarters node; hidden over any other node.</summary>
    public AllianceHQCanvas? HeadquartersCanvas => headquartersCanvas;

    public void SetBlueprint(string blueprint) => Blueprint = blueprint;

    protected override void Awake()
    {
        base.Awake();
        WorldMapPlaceholderArt.Dress(SceneObject, WorldMapPlaceholderArt.Landmark, WorldMapPlaceholderArt.TerritoryNode);
        look = SceneObject.GetComponent<MeshRenderer>();
        allianceWorldObjectIconColor = SceneObject.AddComponent<AllianceWorldObjectIconColor>();
        allianceWorldObjectIconColor.surfaceColorMaterialIndices.Add(new RendererMaterialIndex { renderer = look, materialIndex = 0 });
        headquartersCanvas = WorldObjectCanvasBlueprints.AllianceHQ(SceneObject, UiTheme.Default);
        headquartersCanvas.SceneObject.SetActive(false);
    }

    public override void Activate()
    {
    }

    public override void Deactivate() => SceneObject.SetActive(false);

    public override bool IgnoreCameraBounds() => false;

    public override void UpdateTick()
    {
    }

    /// <summary>Shows the node; its alliance is painted only when it changes, and a node of no alliance wears no one's colours.</summary>
    public override void SetTerritoryNode(TerritoryNode value)
    {
        node = value;
        ShowHeadquartersLabel(value);
        var alliance = value.GetAlliance();
        if (alliance == null)
        {
            // A pooled node shows node after node: one of no alliance must not keep the last one's colours.
            if (currentAlliance != null)
            {
                currentAlliance = null;
                look?.SetPropertyBlock(null, 0);
            }

            return;
        }

        if (currentAlliance == null || currentAlliance.GetUniqueId() != alliance.GetUniqueId())
        {
            currentAlliance = alliance;
            allianceWorldObjectIconColor?.SetAllianceWorldObjectIconAndColor(alliance.Icon);
        }
    }

    private void ShowHeadquartersLabel(TerritoryNode value)
    {
        bool headquarters = value.Subtype == AllianceHQUtils.GetHQNodeSubtype();
        headquartersCanvas?.SceneObject.SetActive(headquarters);
        if (headquarters)
        {
            headquartersCanvas?.SetNode(value);
        }
    }
}
