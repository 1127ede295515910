using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A yes/no cell: the yes icon in place of the text for a level that has it.</summary>
public class StructureInformationColumnFlag : StructureInformationColumnText
{
    public Image? image;
}
