/*
 * Ties the "realm_position_reward_tier" type name to its client class: Create returns an empty
 * document to be parsed into, and Convert yields null for any mold.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "realm_position_reward_tier" client documents, which never become runtime objects.</summary>
public sealed class RealmPositionRewardTierClientCreator : MoldCreator<RealmPositionRewardTierClient>
{
    public RealmPositionRewardTierClientCreator()
        : base("realm_position_reward_tier")
    {
    }

    public override RealmPositionRewardTierClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
