using System.Numerics;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Territory.Radar;

/// <summary>
/// A minimap of the alliance's territory nodes around the player's home city: one marker per node, scaled so that the
/// farthest node touches the edge of the container, and the container turned by 45 degrees into a diamond.
/// </summary>
public sealed class AllianceTerritoryPanelRadar : Component
{
    public const float TiltDegrees = 45f;

    // Distances this short count as the home tile itself.
    private const float SameTile = 0.00001f;

    public RectTransform? container;

    public Blueprint<TerritoryRadarElement>? radarElementBlueprint = TerritoryRadarElement.Blueprint;

    public List<TerritoryRadarElement> territoryNodes { get; private set; } = [];

    /// <summary>Places a marker for each node, the old ones gone; a null or empty list leaves the radar as it is.</summary>
    public void LoadLocations(List<TerritoryNode>? nodes)
    {
        if (nodes == null || nodes.Count == 0)
        {
            return;
        }

        ClearLocations();
        List<TerritoryNode> sorted = SortListByDistanceToHome(nodes);
        InitailiseElementsFromLocations(sorted, GetDistanceToLocation(sorted[^1]));
    }

    public void ClearLocations()
    {
        foreach (TerritoryRadarElement marker in territoryNodes)
        {
            if (IsAlive(marker))
            {
                Destroy(marker.SceneObject);
            }
        }

        territoryNodes.Clear();
    }

    /// <summary>The same nodes, nearest to home first.</summary>
    public static List<TerritoryNode> SortListByDistanceToHome(List<TerritoryNode> nodes) => [.. nodes.OrderBy(GetDistanceToLocation)];

    /// <summary>The whole tiles between the home city and the node, in a straight line.</summary>
    public static int GetDistanceToLocation(TerritoryNode node) => (int)Offset(node).Length();

    /// <summary>The unit step from the home tile towards the node's; none for a node on the home tile.</summary>
    public static Vector3 GetDirectionToLocation(TerritoryNode node)
    {
        Vector2 offset = Offset(node);
        float length = offset.Length();
        return length <= SameTile ? Vector3.Zero : new Vector3(offset / length, 0f);
    }

    private static Vector2 Offset(TerritoryNode node)
    {
        var home = Player.GetCurrentHome();
        return new Vector2(node.X - (home?.X ?? 0), node.Y - (home?.Y ?? 0));
    }

    private void InitailiseElementsFromLocations(List<TerritoryNode> nodes, int tileRange)
    {
        if (container == null || radarElementBlueprint == null)
        {
            return;
        }

        container.LocalRotation = Quaternion.Identity;
        float scale = tileRange == 0 ? 0f : container.Rect.Width / 2f / tileRange;
        var made = new List<TerritoryRadarElement>(nodes.Count);
        foreach (TerritoryNode node in nodes)
        {
            TerritoryRadarElement marker = radarElementBlueprint.Instantiate(container.SceneObject);
            marker.SceneObject.SetActive(true);
            marker.Init(node);
            Vector3 step = scale * GetDirectionToLocation(node) * GetDistanceToLocation(node);
            Vector3 at = marker.Transform.Position;
            marker.Transform.Position = new Vector3(at.X + step.X, at.Y + step.Y, 1f);
            made.Add(marker);
        }

        territoryNodes = made;
        container.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, TiltDegrees * MathF.PI / 180f);
    }
}
