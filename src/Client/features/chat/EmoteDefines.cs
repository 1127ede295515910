using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The custom emotes' tags, the sprites of the emote sheet they show, and the tag the emoji panel inserts for a sprite.</summary>
public static class EmoteDefines
{
    public const string ClockTag = ":clock:";
    public const string TimeTag = ":time:";
    public const string CrystalTag = ":crystal:";
    public const string FoodTag = ":food:";
    public const string MetalTag = ":metal:";
    public const string WoodTag = ":wood:";
    public const string EnergyTag = ":energy:";
    public const string TechTag = ":tech:";
    public const string FuelTag = ":fuel:";
    public const string StaminaTag = ":stamina:";
    public const string TitaniumTag = ":titanium:";
    public const string PellanXpTag = ":pellan xp:";
    public const string ZuvoravXpTag = ":zuvorav xp:";

    public const string ClockSpriteName = "clock_icon";
    public const string CrystalSpriteName = "currency1";
    public const string FoodSpriteName = "currency3";
    public const string MetalSpriteName = "currency4";
    public const string WoodSpriteName = "currency5";
    public const string EnergySpriteName = "currency6";
    public const string TechSpriteName = "currency7";
    public const string FuelSpriteName = "currency10";
    public const string StaminaSpriteName = "currency11";
    public const string TitaniumSpriteName = "currency13";
    public const string PellanXpSpriteName = "currency14";
    public const string ZuvoravXpSpriteName = "currency15";

    /// <summary>The sprite sheet of the custom emotes.</summary>
    public const string EmoteSheet = "Emotes";

    /// <summary>Each tag with the sprite it shows; ":time:" shows the clock.</summary>
    public static readonly IReadOnlyList<(string Tag, string Sprite)> Emotes =
    [
        (ClockTag, ClockSpriteName), (TimeTag, ClockSpriteName), (CrystalTag, CrystalSpriteName), (FoodTag, FoodSpriteName),
        (MetalTag, MetalSpriteName), (WoodTag, WoodSpriteName), (EnergyTag, EnergySpriteName), (TechTag, TechSpriteName),
        (FuelTag, FuelSpriteName), (StaminaTag, StaminaSpriteName), (TitaniumTag, TitaniumSpriteName),
        (PellanXpTag, PellanXpSpriteName), (ZuvoravXpTag, ZuvoravXpSpriteName),
    ];

    /// <summary>The tag of a sprite of the emote sheet; the crystal's for a name the sheet does not have.</summary>
    public static string GetEmoteTagFromSpriteName(string? spriteName)
    {
        foreach (var (tag, sprite) in Emotes)
        {
            if (tag != TimeTag && string.Equals(sprite, spriteName, StringComparison.Ordinal))
            {
                return tag;
            }
        }

        return CrystalTag;
    }

    /// <summary>The scene's emote system: the ":" pair and a key per tag, each replaced by its sprite.</summary>
    public static ChatEmoteSystem CreateEmoteSystem() => new()
    {
        separators = [new EmoteSeparator()],
        emotes = [.. Emotes.Select(emote => new EmoteData { key = emote.Tag.Trim(':'), value = "<sprite=\"" + EmoteSheet + "\" name=\"" + emote.Sprite + "\">" })],
    };
}
