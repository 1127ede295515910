namespace Zorvikar.Client.Data.Events;

public enum CarrierEventType
{
    NewReceived = 0,
    Overflow = 1,
    UpgradeCompleted = 2,
    RankUpCompleted = 3,
    ClassChanged = 4,
    OverflowClaimed = 5,
    Revived = 6,
    CitySet = 7,
    Destroyed = 8,
    CityRecalled = 9,
    XPChanged = 10,

    // The server took a level-up that UpgradeCompleted showed at once; a refusal takes the level back instead.
    UpgradeAccepted = 11,

    // The server refused that level-up and the client has taken the level back.
    UpgradeRefused = 12,
}
