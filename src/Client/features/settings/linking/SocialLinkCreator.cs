/*
 * Pairs a link type with two delegates that build its linker and unlinker. SocialLinkFactory finds
 * a creator by LinkType and calls the Create methods, which invoke the delegates on each call and
 * start nothing.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Makes the linker and the unlinker of one link type.</summary>
public sealed class SocialLinkCreator
{
    public SocialLinkCreator(
        SocialLinkType linkType,
        Func<Action, Action<string>, Action, SocialLinker> createLink,
        Func<Action, Action<string>, SocialUnlinker> createUnlink)
    {
        LinkType = linkType;
        CreateLink = createLink;
        CreateUnlink = createUnlink;
    }

    /// <summary>
    /// Serves as the registry's key; having no setter, it cannot change after registration and
    /// break the one-creator-per-type rule.
    /// </summary>
    public SocialLinkType LinkType { get; }

    public Func<Action, Action<string>, Action, SocialLinker> CreateLink { get; }

    public Func<Action, Action<string>, SocialUnlinker> CreateUnlink { get; }

    public SocialLinker CreateSocialLinker(Action onSuccess, Action<string> onError, Action onCancelled) => CreateLink(onSuccess, onError, onCancelled);

    public SocialUnlinker CreateSocialUnlinker(Action onSuccess, Action<string> onError) => CreateUnlink(onSuccess, onError);

    public SocialLinkType GetLinkType() => LinkType;
}
