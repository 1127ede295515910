using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>
/// The readers every substep document uses, one per kind of value. A value of another JSON kind (null
/// included) throws, and the document reader logs the key and goes on with the next, leaving the field empty.
/// </summary>
public static class SubstepReaders
{
    public static string Text(JsonData value) => value.ReadString();

    /// <summary>Only a JSON integer: "2" in quotes is not one.</summary>
    public static int Number(JsonData value) => value.ReadInt32();

    public static bool Flag(JsonData value) => value.ReadBoolean();

    /// <summary>An empty array reads as no array, as a missing key does.</summary>
    public static string?[]? Texts(JsonData value) => value.ToStringArray();

    /// <summary>A dialogue message by reference: only its subtype is used later, to find the registered message.</summary>
    public static TutorialDialogueMessageClient? Message(MoldManager moldManager, JsonData value, bool isMold) =>
        value.ParseBaseObject<TutorialDialogueMessageClient>(moldManager, isMold);

    public static CarrierClient?[]? Carriers(MoldManager moldManager, JsonData value, bool isMold) =>
        value.ParseBaseObjectArray<CarrierClient>(moldManager, isMold);

    public static TutorialBranchClient?[]? Branches(MoldManager moldManager, JsonData value, bool isMold) =>
        value.ParseBaseObjectArray<TutorialBranchClient>(moldManager, isMold);
}
