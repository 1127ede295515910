using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

public partial class HeroSkillInformationTable
{
    /// <summary>The content key the window factory makes the hero skill level table's panel from.</summary>
    public const string ContentKey = "HeroSkillInformationTable";

    public static readonly Blueprint<HeroSkillInformationTable> Blueprint = LevelTableBlueprints.Create<HeroSkillInformationTable>(ContentKey, (panel, table) => panel.statsTable = table);
}
