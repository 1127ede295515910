using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The avatar of the player a march is bound for: its icon only.</summary>
public sealed class MarchDestinationPlayerModel(March? source) : IPlayerAvatarModel
{
    public int Icon => source?.DestinationPlayerIcon ?? 0;

    public int DisplayVipLevel => 0;

    public bool IsAdmin => false;

    public string? TitleSubtype => null;

    public int? Level => null;
}
