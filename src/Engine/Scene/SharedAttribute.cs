namespace Hollowdeep.Engine;

/// <summary>
/// Marks a setting whose value template copies share with the template instead of duplicating it (a list of
/// sprite frames that nobody changes in place). Replace the value to change one copy; never edit it in place.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SharedAttribute : Attribute
{
}
