namespace Zorvikar.Client.Ui.Widgets;

/// <summary>What the player avatar widget shows, whatever record the player's data comes from.</summary>
public interface IPlayerAvatarModel
{
    int Icon { get; }

    int DisplayVipLevel { get; }

    bool IsAdmin { get; }

    /// <summary>The subtype of the player's title document; null or empty when none.</summary>
    string? TitleSubtype { get; }

    /// <summary>The level the avatar's badge shows; null for a record that carries none (its badge is hidden).</summary>
    int? Level { get; }
}
