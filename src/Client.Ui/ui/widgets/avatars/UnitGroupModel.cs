using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The avatar of the owner of a unit group: its icon only.</summary>
public sealed class UnitGroupModel(UnitGroup? source) : IPlayerAvatarModel
{
    public int Icon => source?.GetOwnerIcon() ?? 0;

    public int DisplayVipLevel => 0;

    public bool IsAdmin => false;

    public string? TitleSubtype => null;

    public int? Level => null;
}
