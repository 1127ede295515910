namespace Zorvikar.Client.Ui.Presentation.Text;

/// <summary>
/// The rich-text link to a map location: the chat turns typed coordinates into it and the HUD shows a march's target
/// with it, and a tap on a link of this id goes to the location.
/// </summary>
public static class LocationLinks
{
    public const string Id = "loc";

    /// <summary>{0} the colour without "#", {1} the x and {2} the y coordinate.</summary>
    public const string Format = "<link=\"" + Id + "\"><color=#{0}><u>[{1},{2}]</u></color></link>";
}
