using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>The client's registry of link creators, one per link type.</summary>
public sealed class SocialLinkFactory
{
    private static readonly ContextLocal<SocialLinkFactory> instance = new(() => new SocialLinkFactory());
    private readonly List<SocialLinkCreator> creators = new();

    private SocialLinkFactory()
    {
    }

    public static SocialLinkFactory Instance => instance.Value;

    public IReadOnlyList<SocialLinkCreator> Creators => creators;

    /// <summary>Adds the creator; a second one for a link type already present is refused.</summary>
    public bool AddSocialLinkerCreator(SocialLinkCreator creator)
    {
        ArgumentNullException.ThrowIfNull(creator);
        if (creators.Exists(existing => existing.LinkType == creator.LinkType))
        {
            FrameworkLogger.Error("SOCIAL: This link creator already exists for: " + creator.LinkType);
            return false;
        }

        creators.Add(creator);
        return true;
    }

    public SocialLinkCreator? GetCreator(SocialLinkType linkType) => creators.Find(creator => creator.LinkType == linkType);

    /// <summary>A new link attempt of the type, not started; null, with an error logged, when no creator has it.</summary>
    public SocialLinker? GetSocialLinker(SocialLinkType linkType, Action onSuccess, Action<string> onError, Action onCancelled)
    {
        if (GetCreator(linkType) is not { } creator)
        {
            FrameworkLogger.Error("SOCIAL: No link creator found for: " + linkType);
            return null;
        }

        return creator.CreateSocialLinker(onSuccess, onError, onCancelled);
    }

    /// <summary>A new unlink attempt of the type, not started; null, with an error logged, when no creator has it.</summary>
    public SocialUnlinker? GetSocialUnlinker(SocialLinkType linkType, Action onSuccess, Action<string> onError)
    {
        if (GetCreator(linkType) is not { } creator)
        {
            FrameworkLogger.Error("SOCIAL: No unlink creator found for: " + linkType);
            return null;
        }

        return creator.CreateSocialUnlinker(onSuccess, onError);
    }
}
