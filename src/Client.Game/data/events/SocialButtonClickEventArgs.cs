using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Data.Events;

/// <summary>A community button was pressed: the sound it asks for and the community it opens.</summary>
public class SocialButtonClickEventArgs : ButtonClickEventArgs
{
    public SocialButtonClickEventArgs(ButtonSound buttonSound, SocialCommunityType communityType)
        : base(buttonSound)
    {
        this.communityType = communityType;
    }

    public readonly SocialCommunityType communityType;
}
