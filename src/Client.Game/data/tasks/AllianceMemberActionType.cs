namespace Zorvikar.Client.Data.Tasks;

/// <summary>What a member does to another member; each has its own verb.</summary>
public enum AllianceMemberActionType
{
    Kick = 0,
    Promote = 1,
    Demote = 2,
    AssignLeader = 3,
}
