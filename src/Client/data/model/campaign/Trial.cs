/*
 * Copies a trial's name, progress and maximum from its document; the two numbers are independent,
 * and nothing here keeps Progress within MaxProgress.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The runtime form of a "trial" document.</summary>
public class Trial : GameData
{
    public Trial(TrialMold mold)
        : base(mold)
    {
        Name = mold.name;
        Progress = mold.progress;
        MaxProgress = mold.max_progress;
    }

    public string? Name { get; set; }

    public int Progress { get; set; }

    public int MaxProgress { get; set; }

    /// <summary>
    /// A null document yields null rather than an empty trial.
    /// </summary>
    public static explicit operator Trial?(TrialMold? mold) => mold == null ? null : new Trial(mold);
}
