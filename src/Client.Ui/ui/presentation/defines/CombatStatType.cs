namespace Zorvikar.Client.Ui.Presentation.Defines;

/// <summary>The kinds of combat a stat counts towards.</summary>
public enum CombatStatType
{
    Melee = 0,
}
