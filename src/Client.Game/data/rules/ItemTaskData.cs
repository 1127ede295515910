using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The use-item task of an item category and the check that goes before it.</summary>
public readonly record struct ItemTaskData(UseItemTask task, ItemValidate validate);
