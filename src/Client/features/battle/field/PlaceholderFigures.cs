using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Battle.Field;

/// <summary>Gives the screens that show a carrier the battle's capsule where no model catalogue is loaded.</summary>
public sealed class PlaceholderFigures : IPlaceholderFigures
{
    public Blueprint Fighter => BattleModelBlueprints.Capsule;
}
