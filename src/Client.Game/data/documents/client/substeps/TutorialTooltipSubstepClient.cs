/*
 * Describes a tutorial tooltip by its target, two display flags and a message. ReadField handles
 * each key separately, so a bad value leaves only its own field at the default.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "show_tooltip" substep.</summary>
public class TutorialTooltipSubstepClient : TutorialSubstepClient
{
    public string? tooltip_target;

    /// <summary>
    /// False both for an explicit false and for a missing key; the two cannot be told apart
    /// afterwards.
    /// </summary>
    public bool show_indicator;

    public bool position_tooltip;

    public TutorialDialogueMessageClient? message;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "tooltip_target":
                tooltip_target = SubstepReaders.Text(value);
                break;
            case "show_indicator":
                show_indicator = SubstepReaders.Flag(value);
                break;
            case "position_tooltip":
                position_tooltip = SubstepReaders.Flag(value);
                break;
            case "message":
                // The parent's isMold goes along so that the nested message is read in the same
                // mode.
                message = SubstepReaders.Message(moldManager, value, isMold);
                break;
        }
    }

    public override TutorialTooltipSubstepClient CloneNew() => new();
}
