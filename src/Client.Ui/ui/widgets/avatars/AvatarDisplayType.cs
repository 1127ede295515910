namespace Zorvikar.Client.Ui.Widgets;

/// <summary>What the avatar shows beside its portrait.</summary>
public enum AvatarDisplayType
{
    FullDisplay = 0,
    LevelAndTitle = 1,
    LevelOnly = 2,
    TitleOnly = 3,
    None = 4,
}
