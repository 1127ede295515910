namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to an item of the player: used, used for rewards, bought, or used on a boost or a march.</summary>
public enum ItemEventType
{
    Use = 0,
    UseWithReward = 1,
    UseWithRewardComplete = 2,
    Buy = 3,
    BuySuccess = 4,
    BuyFailed = 5,
    PlayerRename = 6,
    PlayerIconChange = 7,
    UseBoost = 8,
    UseMarch = 9,
    UseExecuteSuccess = 10,
}
