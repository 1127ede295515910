using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The icons of the kinds of news.</summary>
public sealed class SpriteResourceMapNewsIcons : SpriteResourceMap<NewsType>
{
}
