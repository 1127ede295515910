using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>A daily trial: progress towards a target of one kind of action, perhaps of one race or subtype only.</summary>
public partial class Trial : GameData
{
    public Trial(TrialMold mold)
        : base(mold)
    {
        Name = mold.name;
        Progress = mold.progress;
        MaxProgress = mold.max_progress;
        Source = (TrialSource)mold.source;
        Alliance = mold.alliance;
        PrimaryRealm = mold.primary_realm;
        TargetRace = mold.target_race;
        TargetSubtype = mold.target_subtype;
        Claimed = mold.claimed;
        InitDay(mold);
    }

    public string? Name { get; set; }

    public int Progress { get; set; }

    public int MaxProgress { get; set; }

    public TrialSource Source { get; set; }

    /// <summary>An alliance trial, which the alliance counts and the player does not.</summary>
    public bool Alliance { get; set; }

    /// <summary>Counts only in the primary realm.</summary>
    public bool PrimaryRealm { get; set; }

    public string? TargetRace { get; set; }

    public string? TargetSubtype { get; set; }

    public bool Claimed { get; set; }

    public static explicit operator Trial?(TrialMold? mold) => mold == null ? null : new Trial(mold);

    public bool IsComplete() => Progress >= MaxProgress;

    /// <summary>Whether a report of that source, realm, race and subtype moves this trial on.</summary>
    public bool Counts(TrialSource source, bool primaryRealm, string? targetRaceSubtype, string? targetSubtype)
    {
        if (Source != source || (PrimaryRealm && !primaryRealm))
        {
            return false;
        }

        if (!string.IsNullOrEmpty(TargetRace) && !string.Equals(TargetRace, targetRaceSubtype, StringComparison.Ordinal))
        {
            return false;
        }

        return string.IsNullOrEmpty(TargetSubtype) || string.Equals(TargetSubtype, targetSubtype, StringComparison.Ordinal);
    }

    /// <summary>Moves the progress within 0 and the target, announcing it and, on reaching the target, the completion; a finished trial takes no more.</summary>
    public void AddProgress(int progress)
    {
        if (progress > 0 && Progress >= MaxProgress)
        {
            return;
        }

        Progress = (int)Math.Clamp((long)Progress + progress, 0, Math.Max(MaxProgress, 0));
        var events = ModelSession.GetPlayerEvents();
        events?.InvokeTrialEvent(new TrialEventArgs(this, TrialEventType.Progress));
        if (Progress >= MaxProgress)
        {
            events?.InvokeTrialEvent(new TrialEventArgs(this, TrialEventType.Complete));
        }
    }
}
