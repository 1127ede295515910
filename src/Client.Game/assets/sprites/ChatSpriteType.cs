namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The keys by which the chat views load their sprites from the family "chat"; each room indicator is followed by its "new" variant.</summary>
public enum ChatSpriteType
{
    ArrowYou = 0,
    ArrowOtherPlayer = 1,
    ArrowPushGlow = 2,
    AllianceIndicator = 3,
    AllianceIndicatorNew = 4,
    MessageIndicator = 5,
    MessageIndicatorNew = 6,
    EndgameIndicator = 7,
    EndgameIndicatorNew = 8,
    RvRIndicator = 9,
    RvRIndicatorNew = 10,
    HomeIndicator = 11,
    HomeIndicatorNew = 12,
    InputActive = 13,
    InputInactive = 14,
}
