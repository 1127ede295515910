namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>The kind of picture a placeholder stands in for, which sets its shape.</summary>
public enum PlaceholderFamily
{
    /// <summary>A rounded square: item, building and currency icons.</summary>
    Icon,

    /// <summary>A circle: character portraits.</summary>
    Portrait,

    /// <summary>A circle: player avatars.</summary>
    Avatar,

    /// <summary>A rounded frame with borders, drawn sliced behind panels and buttons.</summary>
    Panel,
}
