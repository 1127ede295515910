using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Ui.Contracts.Alliance;

/// <summary>The alliance member options popup's content, which the profile popup's alliance block opens for the player shown.</summary>
public interface IAllianceMemberOptionsContent
{
    /// <summary>Lays the options out for <paramref name="target"/> as the profile popup shows them.</summary>
    void InitFromPlayerProfile(Player target);
}
