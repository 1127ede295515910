using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Campaign.Assignments;

public partial class ObjectiveAssignmentsContainer
{
    /// <summary>What one row shows of a mission: the mission, its difficulty's text and its difficulty's look.</summary>
    public sealed class Assignment(Mission mission, string dificulty, Color dificultySprite)
    {
        public Mission mission { get; } = mission;

        public string dificulty { get; } = dificulty;

        /// <summary>The difficulty's placeholder art: a chip of the difficulty's colour.</summary>
        public Color dificultySprite { get; } = dificultySprite;
    }
}
