using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Chat.Emoji;

public partial class PCEmoteElement
{
    /// <summary>A grid cell of a custom emote, shaped as the emoji's.</summary>
    public static new readonly Blueprint<PCEmoteElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Emote Element", root => Build<PCEmoteElement>(root));
}
