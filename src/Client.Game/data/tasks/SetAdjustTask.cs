/*
 * Reports four attribution names to the server, and stays silent when they match what the active
 * device already holds. Validate makes that comparison through Same, and CreateNetCommand sends
 * the full set even if a single name differs.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Tells the server the attribution names of the install ("/player/set_adjust") unless the active device holds all four already.</summary>
public class SetAdjustTask : BaseTask
{
    private readonly string? networkName;
    private readonly string? campaignName;
    private readonly string? adgroupName;
    private readonly string? creativeName;

    public SetAdjustTask(string? networkName, string? campaignName, string? adgroupName, string? creativeName)
    {
        this.networkName = networkName;
        this.campaignName = campaignName;
        this.adgroupName = adgroupName;
        this.creativeName = creativeName;
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        // Without an active device there is nothing to compare with, so the request is allowed.
        // With one, a single difference is enough: three equal names and a new creative name still
        // pass.
        return player.GetActiveDevice() is not { } device
            || !(Same(device.AdjustNetworkName, networkName) && Same(device.AdjustCampaignName, campaignName)
                && Same(device.AdjustAdgroupName, adgroupName) && Same(device.AdjustCreativeName, creativeName));
    }

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("adjust_network_name", networkName);
        parameters.AddParam("adjust_campaign_name", campaignName);
        parameters.AddParam("adjust_adgroup_name", adgroupName);
        parameters.AddParam("adjust_creative_name", creativeName);
        return new NetCommand(CommandInterface.Player + "set_adjust", parameters.ToString());
    }

    /// <summary>
    /// The comparison is exact: two nulls are equal, but null and an empty string differ, as do
    /// names that vary only in case.
    /// </summary>
    private static bool Same(string? held, string? given) => string.Equals(held, given, StringComparison.Ordinal);
}
