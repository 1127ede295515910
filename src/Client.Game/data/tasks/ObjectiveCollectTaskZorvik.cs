/*
 * Finds the objective record that the base task levels up, or makes one from the objective's
 * document and stores it with the player. The document's temporary flag picks the list for both
 * the search and the adding, so the two must stay in step.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The game's objective collection: the record is found in, or added to, the regular or the temporary objectives its document names.</summary>
public class ObjectiveCollectTaskZorvik : ObjectiveCollectTask
{
    public ObjectiveCollectTaskZorvik(string objectiveSubtype)
        : base(objectiveSubtype)
    {
    }

    public ObjectiveCollectTaskZorvik(string objectiveSubtype, int targetLevel)
        : base(objectiveSubtype, targetLevel)
    {
    }

    public override Objective? GetObjective(Player player)
    {
        MoldManager? molds = MoldManager.Get();
        // Without the document nothing tells which list to use; the null makes the base OnExecute
        // return false.
        if (molds?.GetMold<ObjectiveMold>(objectiveSubtype) is not { } mold)
        {
            return null;
        }

        List<Objective>? held = mold.temporary ? player.GetTempObjectives() : player.GetObjectives();
        if (held?.Find(objective => string.Equals(objective.Subtype, objectiveSubtype, StringComparison.Ordinal)) is { } found)
        {
            return found;
        }

        // The player gets a clone because the base task raises Level on the returned record, which
        // must not touch the shared document.
        if ((Objective?)molds.CloneMold<ObjectiveMold>(objectiveSubtype) is not { } made)
        {
            return null;
        }

        if (mold.temporary)
        {
            player.AddTempObjective(made);
        }
        else
        {
            player.AddObjective(made);
        }

        return made;
    }
}
