namespace Zorvikar.Client.Data.Rules;

/// <summary>The validation that belongs to a use-item task: may that quantity of the item be used.</summary>
public delegate UseItemValidateResult ItemValidate(string? itemSubtype, int quantity);
