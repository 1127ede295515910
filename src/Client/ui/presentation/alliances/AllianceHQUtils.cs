using Zorvikar.Client.Data.Model;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>The alliance headquarters territory node.</summary>
public static class AllianceHQUtils
{
    public const string HQNodeSubtype = "headquarters";

    public static string GetHQNodeSubtype() => HQNodeSubtype;

    public static int[]? GetNodePoints() => ModelSession.GetServerConfig()?.GetIntegerArray("node_points", null);

    /// <summary>The points of a node level, read at the level's own index: the list's first entry stands for no level and is never read.</summary>
    public static int GetNodePoints(int level)
    {
        int[]? points = GetNodePoints();
        return level <= 0 || points == null || level >= points.Length ? 0 : points[level];
    }
}
