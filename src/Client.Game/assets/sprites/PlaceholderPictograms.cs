using System.Collections.Frozen;
using Zorvikar.Engine.Assets.Sprites;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// The pictures that placeholder icons of the game's most seen things show instead of their words: a cost, the
/// header's currencies, a button's icon, the chat bar's rooms and a fighter's attributes and status effects are drawn
/// so small that a word on them is a speck. A sprite names its picture wherever it stands, so a figure two screens show reads alike.
/// </summary>
public static class PlaceholderPictograms
{
    // A status effect's sprite that is none of these still shows a shape of its own, picked by its name: the icon is
    // too small for the effect's name, which its tooltip gives.
    private const string StatusEffectPrefix = "ability_effect_";

    // A speed-up of any length is an hourglass: its length stands in the amount beside it.
    private const string SpeedUpPrefix = "speedup_";

    private static readonly FrozenDictionary<string, string> Pictograms = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["currency1"] = PictogramPainter.Gem,
        ["currency3"] = PictogramPainter.Wheat,
        ["currency4"] = PictogramPainter.Ingot,
        ["currency5"] = PictogramPainter.Log,
        ["currency6"] = PictogramPainter.Bolt,
        ["currency7"] = PictogramPainter.Gear,
        ["icon_time"] = PictogramPainter.Clock,
        ["icon_claim"] = PictogramPainter.Gift,
        ["Health"] = PictogramPainter.Heart,
        ["Damage"] = PictogramPainter.Sword,
        ["Haste"] = PictogramPainter.Haste,
        ["Tank"] = PictogramPainter.Shield,
        ["Healer"] = PictogramPainter.Plus,
        ["shield"] = PictogramPainter.Shield,
        ["icon_healing"] = PictogramPainter.Plus,
        ["progress_dot_locked"] = PictogramPainter.Lock,
        ["home_indicator"] = PictogramPainter.Globe,
        ["alliance_indicator"] = PictogramPainter.People,
        ["message_indicator"] = PictogramPainter.SpeechBubble,
        ["ability_effect_blind"] = PictogramPainter.Eye,
        ["ability_effect_damage"] = PictogramPainter.Sword,
        ["ability_effect_heal"] = PictogramPainter.Plus,
        ["ability_effect_shield"] = PictogramPainter.Shield,
        ["ability_effect_poison"] = PictogramPainter.Drop,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The pictogram the placeholder of <paramref name="sprite"/> shows, or null for one that shows its words.</summary>
    public static string? Of(string sprite) =>
        Pictograms.TryGetValue(sprite, out string? pictogram) ? pictogram
        : sprite.StartsWith(StatusEffectPrefix, StringComparison.Ordinal) ? sprite
        : sprite.StartsWith(SpeedUpPrefix, StringComparison.Ordinal) ? PictogramPainter.Hourglass
        : null;
}
