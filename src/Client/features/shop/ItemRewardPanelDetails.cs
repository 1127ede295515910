using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Features.Shop;

/// <summary>What the item reward panel shows: its title, the item used, the rewards and how many were used.</summary>
public sealed record ItemRewardPanelDetails(string? title, Item item, IReadOnlyList<Reward> rewards, int numUsed);
