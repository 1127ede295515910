using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Names a structure in a command by its uid, or by the placeholder while the build reply is still to come.</summary>
internal static class StructureUid
{
    public static void Add(HttpPostParamBuilder parameters, Structure structure) =>
        parameters.AddParam("structure_uid", structure.GetUidObject().GetUniqueIdString());

    /// <summary>Holds the command back until the structure has its uid.</summary>
    public static NetCommand Hold(NetCommand command, Structure structure)
    {
        UniqueIdObject uid = structure.GetUidObject();
        if (!uid.HasUniqueId)
        {
            command.Prerequisite = new UniqueIdPrerequisite(command, uid);
        }

        return command;
    }
}
