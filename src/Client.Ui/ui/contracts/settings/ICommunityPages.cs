using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Ui.Contracts.Settings;

/// <summary>The community pages as the side menu opens them, given to the window factory by the settings feature, so that the status window's buttons open them the same way.</summary>
public interface ICommunityPages
{
    /// <summary>Opens the page and tells the listeners which button it was; a reward tutorial given is completed first, in a scene.</summary>
    void Open(SocialCommunityType type, string? rewardTutorial);
}
