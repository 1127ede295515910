using System.Numerics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>How a mission button looks: played, open to play, or locked.</summary>
public enum MissionButtonLook
{
    Complete,
    Available,
    Unavailable,
}

/// <summary>One mission on a chapter's map: its stars, run count, links to the missions it needs, and its unlock animation.</summary>
public sealed class ExpeditionMissionSelectButton : Component
{
    public const float LinkGrowSeconds = 1.5f;

    private readonly Dictionary<string, LinkComponent> links = [];
    private float animationTime;

    public BattleChapter? chapter { get; private set; }

    public int chapterIndex { get; private set; }

    public int missionIndex { get; private set; }

    public Vector3 position { get; private set; }

    public bool isSelected { get; private set; }

    public bool animateIn { get; private set; }

    public MissionButtonLook look { get; private set; }

    public int stars { get; private set; }

    public string dailyLimitText { get; private set; } = string.Empty;

    public IReadOnlyDictionary<string, LinkComponent> Links => links;

    /// <summary>Runs when the button is tapped, or when its unlock animation ends.</summary>
    public Action<int>? onClick { get; set; }

    /// <summary>Runs once the unlock animation has played.</summary>
    public Action? onAnimationComplete { get; set; }

    public void Init(BattleChapter chapter, int chapterIndex, int missionIndex, int x, int y)
    {
        animateIn = false;
        position = new Vector3(x, y, position.Z);
        Init(chapter, chapterIndex, missionIndex);
    }

    public void Init(BattleChapter chapter, int chapterIndex, int missionIndex)
    {
        this.chapter = chapter;
        this.chapterIndex = chapterIndex;
        this.missionIndex = missionIndex;
        ClearLinks();
        SetSelected(false);
    }

    public BattleChapterMission? GetMission() =>
        chapter?.GetMissions() is { } missions && missionIndex >= 0 && missionIndex < missions.Count ? missions[missionIndex] : null;

    public string? GetMissionSubtype() => GetMission()?.Subtype;

    public BattleChapter? GetChapter() => chapter;

    public int GetMissionIndex() => missionIndex;

    public void AddLink(string targetSubtype, LinkComponent link)
    {
        if (!links.TryAdd(targetSubtype, link))
        {
            Destroy(link.SceneObject);
        }
    }

    public void ClearLinks()
    {
        foreach (LinkComponent link in links.Values)
        {
            Destroy(link.SceneObject);
        }

        links.Clear();
    }

    public void SetSelected(bool selected) => isSelected = selected;

    public void SetStars(int value) => stars = Math.Clamp(value, 0, BattleChapterMission.TotalStars);

    public void SetButtonAppearance(bool forceUnavailable)
    {
        if (GetMission() is not { } mission)
        {
            look = MissionButtonLook.Unavailable;
            return;
        }

        int done = mission.LastCompletedYesterday() ? 0 : mission.DailyCompleted;
        dailyLimitText = done + "/" + CarrierBattleUtils.GetMissionDailyLimit();
        SetStars(mission.Stars);
        look = forceUnavailable ? MissionButtonLook.Unavailable
            : mission.TotalCompleted > 0 ? MissionButtonLook.Complete
            : mission.ValidateRequirements() ? MissionButtonLook.Available
            : MissionButtonLook.Unavailable;
        SetLinkAppearances(look != MissionButtonLook.Unavailable);
    }

    /// <summary>Lights every link, or only those whose requirement is met.</summary>
    public void SetLinkAppearances(bool isAvailable)
    {
        List<Data.Model.Costs.Requirement> requirements = GetMission()?.GetRequirements() ?? [];
        foreach ((string key, LinkComponent link) in links)
        {
            link.SetLinks(isAvailable || requirements.Find(r => r.Subtype == "player" && r.TargetSubtype == key) is { } requirement
                && RequirementUtils.CheckRequirementMet(requirement));
        }
    }

    /// <summary>Starts the unlock animation: the incoming links grow, then the mission is tapped for the player.</summary>
    public void AnimateIn()
    {
        if (animateIn)
        {
            return;
        }

        animateIn = true;
        animationTime = 0f;
        if (GetMission() is { } mission)
        {
            SetStars(mission.Stars);
        }

        foreach (LinkComponent link in links.Values)
        {
            link.SetActive();
            link.litScale = 0f;
        }
    }

    public void Tap() => onClick?.Invoke(missionIndex);

    protected override void Update()
    {
        if (!animateIn)
        {
            return;
        }

        animationTime += Time.UnscaledDeltaTime;
        float grown = Math.Min(1f, animationTime / LinkGrowSeconds);
        foreach (LinkComponent link in links.Values)
        {
            link.litScale = grown;
        }

        if (animationTime >= LinkGrowSeconds)
        {
            animateIn = false;
            SetButtonAppearance(false);
            onAnimationComplete?.Invoke();
            Tap();
        }
    }

    protected override void OnDisable() => animateIn = false;

    protected override void OnDestroy() => ClearLinks();
}
