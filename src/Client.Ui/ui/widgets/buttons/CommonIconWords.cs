using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// The words the buttons' common icons read where their own names are no word a player is shown: the plus of an
/// empty slot is "Add", the tick of a claimed reward reads as the claim does, the speed-up as its action, and the arrow of an idle queue's row as the Go it leads with.
/// </summary>
public sealed class CommonIconWords : IPlaceholderWordSource
{
    public string? TextOf(string mapKey, string key) => mapKey != SpriteResourceUtils.CommonIcons ? null : key switch
    {
        nameof(CommonIconType.IconPlus) => LanguageContext.GetScriptText("icon_add_text", null),
        nameof(CommonIconType.IconTick) => LanguageContext.GetScriptText("claimed_text", null),
        nameof(CommonIconType.IconSpeedUp) => LanguageContext.GetScriptText("speed_up_tile_action", null),
        nameof(CommonIconType.IconArrow) => LanguageContext.GetScriptText("go_button_text", null),
        _ => null,
    };
}
