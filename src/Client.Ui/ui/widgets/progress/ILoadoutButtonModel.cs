using Zorvikar.Client.Data.Rules.Loadouts;

namespace Zorvikar.Client.Ui.Widgets.Progress;

/// <summary>What the button of one saved loadout slot shows (march and rally loadouts).</summary>
public interface ILoadoutButtonModel
{
    bool IsLocked { get; }

    bool IsLoadoutInUse { get; }

    int Index { get; }

    Loadout? Loadout { get; }

    string? GetButtonLabel();
}
