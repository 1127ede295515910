using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>A member's request for help with a running timer, with the helps already given on it.</summary>
public class AllianceHelpRequest : GameData, IDataTarget
{
    private readonly List<AllianceHelp> helpers = [];

    public AllianceHelpRequest(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public AllianceHelpRequest(AllianceHelpRequestMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        Id = mold.id;
        Level = mold.level;
        Limit = mold.limit;
        Player = mold.player;
        PlayerName = mold._player_name;
        PlayerIcon = mold._player_icon;
        CreatedTime = mold.created_ts;
        ExpireTime = mold.expire_ts;
        ModelConversions.AddConverted(mold.helpers, helpers, m => (AllianceHelp?)m);
    }

    /// <summary>What the help is for: the structure, research, ritual or item.</summary>
    public string? TargetSubtype { get; set; }

    /// <summary>The id the help commands name.</summary>
    public long Id { get; set; }

    /// <summary>The level being upgraded to.</summary>
    public int Level { get; set; }

    /// <summary>The most helpers the request takes.</summary>
    public int Limit { get; set; }

    /// <summary>The member who asked.</summary>
    public long Player { get; set; }

    public string? PlayerName { get; set; }

    public int PlayerIcon { get; set; }

    public long CreatedTime { get; set; }

    public long ExpireTime { get; set; }

    public static explicit operator AllianceHelpRequest?(AllianceHelpRequestMold? mold) => mold == null ? null : new AllianceHelpRequest(mold);

    /// <summary>Whether a help is the current player's.</summary>
    public static bool AlreadyHelpedPredicate(AllianceHelp help) => ModelSession.GetCurrentPlayer() is { } current && help.Player == current.GetUniqueId();

    public List<AllianceHelp> GetHelpers() => helpers;

    public string? GetTargetSubtype() => TargetSubtype;

    /// <summary>Not for the asker, not once the helpers reached the limit, not once the current player helped.</summary>
    public bool IsValidToHelp(Player? player)
    {
        if (player != null && Player == player.UniqueId)
        {
            return false;
        }

        return helpers.Count < Limit && !helpers.Exists(AlreadyHelpedPredicate);
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"AllianceHelpRequest [TargetSubtype={TargetSubtype}, Subtype={subtype}, Type={type}, Id={Id}, Level={Level}, Limit={Limit}, Player={Player}, CreatedTime={CreatedTime}]");
}
