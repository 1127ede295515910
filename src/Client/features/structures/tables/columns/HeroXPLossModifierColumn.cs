using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>How much less experience heroes lose, at a level: the stat is a negative modifier, shown turned positive.</summary>
public sealed class HeroXPLossModifierColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Server("~stat_hero_xp_loss_modifier");

    public override string? GetText(StructureMold mold, int level) =>
        Zorvikar.Client.Ui.Widgets.Text.SharedFormatUtils.PercentDisplay.DisplayModifierAsNeutralPercentage(-Modifier(Stat(mold, level, "hero_xp_loss_modifier")));
}
