/*
 * Shows a row of challenge tiers with the player's count for each. The blueprint makes one
 * component per entry of TierCounters, and Init pairs them by index, so the order of that list
 * sets both the place of a tier and the counter it reads.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>A profile's five challenge tiers, entry to platinum, each with the count of the player's counter for it.</summary>
public sealed class ProfileChallengeContainer : Component
{
    /// <summary>The player's counter of each tier, in tier order.</summary>
    public static readonly IReadOnlyList<string> TierCounters =
    [
        "challenge_earn_entry_tier",
        "challenge_earn_bronze_tier",
        "challenge_earn_silver_tier",
        "challenge_earn_gold_tier",
        "challenge_earn_platinum_tier",
    ];

    public static readonly Blueprint<ProfileChallengeContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Challenges", root =>
    {
        root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        ProfileChallengeContainer container = root.AddComponent<ProfileChallengeContainer>();
        // The length follows the list: a counter added there gets its component here as well.
        container.challengeComponents = [.. TierCounters.Select(_ => PlayerProfileChallengeComponent.Blueprint.Instantiate(root))];
        foreach (PlayerProfileChallengeComponent tier in container.challengeComponents)
        {
            tier.SceneObject.SetActive(true);
        }

        return container;
    });

    public PlayerProfileChallengeComponent[] challengeComponents { get; set; } = [];

    public void Init(Player player)
    {
        // The array can be replaced from outside, so the shorter of the two lengths ends the loop.
        for (int tier = 0; tier < Math.Min(challengeComponents.Length, TierCounters.Count); tier++)
        {
            // Index 2, for example, reads "challenge_earn_silver_tier" and passes 2 on as the
            // tier.
            challengeComponents[tier].Init(FormatUtils.LargeValueFormat(player.GetCounterQuantity(TierCounters[tier])), tier);
        }
    }
}
