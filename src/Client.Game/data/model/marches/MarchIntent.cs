/*
 * Numbers march purposes as the server sends them: March and AllianceMarchNotification cast raw
 * integers straight to this enum, so changing a member's number would make incoming marches read
 * as another intent.
 */
namespace Zorvikar.Client.Data.Model.Marches;

/// <summary>What a march sets out to do.</summary>
public enum MarchIntent
{
    AttackScout = 0,
    AttackMarch = 1,
    AttackPlayerRaid = 2,
    AttackPlayerDestroy = 3,
    AttackPlayerCapture = 4,
    AttackNpc = 5,
    Assist = 6,
    Delivery = 7,
    Gather = 8,
    Contest = 9,
    Transfer = 10,
    Prisoner = 11,
    Build = 12,
    Secure = 13,
    JoinRally = 14,
    Rally = 15,
    Hunt = 16,
    AttackNpcCapturable = 17,
    AttackTerritoryNode = 18,
    Collect = 19,
    Reinforce = 20,
}
