namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>The kind of picture a placeholder stands in for, which sets its shape.</summary>
public enum PlaceholderFamily
{
    /// <summary>A rounded square: item, building and currency icons.</summary>
    Icon,

    /// <summary>A circle: character portraits.</summary>
    Portrait,

    /// <summary>A circle: player avatars, each a face of its own.</summary>
    Avatar,

    /// <summary>A rounded frame with borders, drawn sliced behind panels and buttons.</summary>
    Panel,

    /// <summary>A white rounded outline, clear inside, drawn sliced without its centre around what it marks.</summary>
    Ring,

    /// <summary>A white arrow pointing down, at what it stands above.</summary>
    Arrow,

    /// <summary>A white five-pointed star.</summary>
    Star,

    /// <summary>A colour chip: a white rounded square inside a thin dark edge, so the body takes the image's colour exactly and a light one still shows its edge.</summary>
    Chip,

    /// <summary>A white emblem symbol for the image that shows it to tint: a shape of its own for the number its name ends in (a star, a polygon, a cross, a crescent, a shield, a chevron).</summary>
    Symbol,

    /// <summary>A white pictogram for the image that shows it to tint, picked by its name: a camera, a play triangle, a speech bubble, a group of people, a megaphone.</summary>
    Pictogram,
}
