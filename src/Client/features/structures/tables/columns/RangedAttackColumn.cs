/*
 * Shows the modifier of the stat whose subtype is exactly static_tier1_unit_save_modifier, using
 * the shared double-percentage format instead of the base class's percent helpers; a missing stat
 * goes in as 0.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The guard turret's attack bonus of a level.</summary>
public sealed class RangedAttackColumn : TextStructureInfoColumn
{
    public const string guardTurretHeader = "structure_info_guard_turret_attack_header";

    public override string? GetHeaderText() => Script(guardTurretHeader);

    public override string? GetText(StructureMold mold, int level) => Zorvikar.Client.Ui.Presentation.Text.FormatUtils.DisplayDoublePercentage(Modifier(Stat(mold, level, "static_tier1_unit_save_modifier")));
}
