namespace Zorvikar.Client.Ui.Presentation.Carriers;

/// <summary>How the selected filters combine: <see cref="Union"/> keeps what passes every one, <see cref="Intersect"/> what passes one.</summary>
public enum FilterCombineType
{
    Union = 0,
    Intersect = 1,
}
