using Zorvikar.Client.Ui.Presentation.Defines;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>The texts of combat stat kinds; none has one yet, so every answer is null.</summary>
public sealed class CombatDescriptions
{
    private readonly Dictionary<CombatStatType, string> descriptions = new(CombatStatTypeComparer.Instance);

    public string? Get(CombatStatType type) => AllianceDescriptions.Text(descriptions.GetValueOrDefault(type));
}
