using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>The text keys of the ways to earn each kind of challenge point; empty until sources are added.</summary>
public sealed class ChallengePointDescriptions
{
    private readonly Dictionary<ChallengePoint, List<string>> sources = [];

    /// <summary>Adds the text key of one way to earn the points.</summary>
    public void AddPointSource(ChallengePoint point, string textKey)
    {
        if (!sources.TryGetValue(point, out var keys))
        {
            sources[point] = keys = [];
        }

        keys.Add(textKey);
    }

    /// <summary>The text keys of the point's sources, in the order added; empty for a point without any.</summary>
    public IReadOnlyList<string> GetPointSources(ChallengePoint point) => sources.TryGetValue(point, out var keys) ? keys : [];
}
