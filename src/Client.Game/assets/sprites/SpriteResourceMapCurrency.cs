using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>Currency icons by currency; the currency documents name their own sprites, so no family reads it.</summary>
public sealed class SpriteResourceMapCurrency : SpriteResourceMap<CurrencyType>
{
}
