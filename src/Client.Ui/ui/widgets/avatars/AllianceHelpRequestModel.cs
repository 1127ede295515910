using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The avatar of the sender of an alliance help request: its icon only.</summary>
public sealed class AllianceHelpRequestModel(AllianceHelpRequest? source) : IPlayerAvatarModel
{
    public int Icon => source?.PlayerIcon ?? 0;

    public int DisplayVipLevel => 0;

    public bool IsAdmin => false;

    public string? TitleSubtype => null;

    public int? Level => null;
}
