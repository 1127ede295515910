using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>The words the unit groups' icons read on the breakdown's charts where the group's own name is no word the game shows.</summary>
public sealed class UnitGroupWords : IPlaceholderWordSource
{
    public string? TextOf(string mapKey, string key) => mapKey != SpriteResourceUtils.UnitTypeGroup ? null : key switch
    {
        nameof(UnitTypeGroupType.Vehicles) => LanguageContext.GetScriptText("unit_group_vehicles_text", null),
        nameof(UnitTypeGroupType.Air) => LanguageContext.GetScriptText("unit_group_air_text", null),
        _ => null,
    };
}
