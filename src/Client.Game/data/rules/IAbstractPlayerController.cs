using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Rules;

/// <summary>What the rest of the game asks of the player's controller.</summary>
public interface IAbstractPlayerController : IDisposable
{
    AllianceRallyCache? GetRallyCache();

    void GrantLevelReward(ILevelable levelable);

    void GrantReward(Reward? reward, RewardSource source, int quantity, double multiplyPremiumCurrency);

    ISlotController? GetSlotController();
}
