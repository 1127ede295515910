using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Battle;

/// <summary>A status effect on the boss's bar, which stands at the top of the screen: its tooltip opens below it.</summary>
public class BattleStatusEffectComponentBoss : BattleStatusEffectComponent
{
    public static new readonly Blueprint<BattleStatusEffectComponentBoss> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Battle Status Effect Boss", Build<BattleStatusEffectComponentBoss>);

    protected override TooltipOrientation TooltipSide => TooltipOrientation.Bottom;
}
