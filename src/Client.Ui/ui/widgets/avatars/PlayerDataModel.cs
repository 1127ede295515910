/*
 * Returns its constructor arguments unchanged, so an avatar can be shown without a game record
 * behind it.
 */
namespace Zorvikar.Client.Ui.Widgets;

/// <summary>An avatar given as its four values.</summary>
public sealed class PlayerDataModel(int icon, int displayVipLevel, bool isAdmin, string? titleSubtype, int? level = null) : IPlayerAvatarModel
{
    public int Icon => icon;

    public int DisplayVipLevel => displayVipLevel;

    public bool IsAdmin => isAdmin;

    public string? TitleSubtype => titleSubtype;

    /// <summary>
    /// Null, the default, keeps the badge hidden in PlayerAvatarComponent.Init; 0 counts as a level
    /// and shows "0".
    /// </summary>
    public int? Level => level;
}
