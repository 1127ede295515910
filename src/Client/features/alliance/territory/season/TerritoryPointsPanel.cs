/*
 * Rebuilds a short list of rows about an alliance's territory points. Init removes the rows of the
 * previous call and, if the alliance holds at least one node, instantiates a territory row
 * followed by a landmarks row under contentTransform. Both pass through Add, which records them in
 * spawnedElements, the list the next Init cleans up from.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Season;

/// <summary>Where the alliance's territory points come from during a season: its territory, then the landmarks row.</summary>
public sealed class TerritoryPointsPanel : ZorvikContentSubComponent
{
    public static readonly Blueprint<TerritoryPointsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Territory Points Panel", Build);

    private readonly List<Component> spawnedElements = [];

    public RectTransform? contentTransform { get; private set; }

    public AllianceRecord? alliance { get; private set; }

    public IReadOnlyList<Component> SpawnedElements => spawnedElements;

    /// <summary>Rebuilds the rows; an alliance without a node shows none.</summary>
    public void Init(IPanelContext? panelContext, AllianceRecord? shown)
    {
        SetContext(panelContext);
        alliance = shown;
        foreach (Component row in spawnedElements)
        {
            // A row may already have been destroyed elsewhere, so its scene object is touched only
            // while it is alive.
            if (EngineObject.IsAlive(row))
            {
                // Hidden first, so that an old row does not share the layout with the new ones if
                // its destruction takes effect later.
                row.SceneObject.SetActive(false);
            }

            EngineUtils.SafeDestroy(row);
        }

        spawnedElements.Clear();
        // Tested after the clearing, so an alliance that has lost its last node ends with an empty
        // list instead of its old rows.
        if (shown == null || shown.GetTerritoryNodes().Count < 1 || contentTransform == null)
        {
            return;
        }

        AllianceTerritoryPointsElement territory = AllianceTerritoryPointsElement.Blueprint.Instantiate(contentTransform.SceneObject);
        territory.Init(panelContext, shown);
        // Points come from the territory only while the headquarters connects it.
        territory.SetPoints(AllianceHQUtils.GetHQNode(shown) != null ? shown.Territory.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0");
        // Added once its points are set, so the row is filled before Add activates it.
        Add(territory);
        AllianceTerritoryNoLandmarksElement landmarks = AllianceTerritoryNoLandmarksElement.Blueprint.Instantiate(contentTransform.SceneObject);
        landmarks.Init(panelContext);
        Add(landmarks);
    }

    /// <summary>
    /// New rows must go through here: one missing from spawnedElements would survive the next Init
    /// and appear twice.
    /// </summary>
    private void Add(Component row)
    {
        row.SceneObject.SetActive(true);
        spawnedElements.Add(row);
    }

    private static TerritoryPointsPanel Build(SceneObject root)
    {
        RectTransform rect = TerritoryLayout.Column(root, 6f);
        TerritoryPointsPanel panel = root.AddComponent<TerritoryPointsPanel>();
        panel.contentTransform = rect;
        return panel;
    }
}
