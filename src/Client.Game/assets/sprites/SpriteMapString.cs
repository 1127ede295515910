namespace Zorvikar.Client.Assets.Sprites;

/// <summary>A sprite map keyed by text: the transition screen's splash map.</summary>
public sealed class SpriteMapString : SpriteResourceMap<string?>
{
    protected override string? ConvertKey(object? key) => (string?)key;

    protected override bool TryParseKey(string? authoredKey, out string? parsed)
    {
        parsed = authoredKey;
        return true;
    }
}
