using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The avatar of the leader of a rally: its icon only.</summary>
public sealed class RallyPlayerModel(Rally? source) : IPlayerAvatarModel
{
    public int Icon => source?.GetPlayerIcon() ?? 0;

    public int DisplayVipLevel => 0;

    public bool IsAdmin => false;

    public string? TitleSubtype => null;

    public int? Level => null;
}
