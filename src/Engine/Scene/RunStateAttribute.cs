namespace Hollowdeep.Engine;

/// <summary>Marks a public field as run-time state: template copies start with the constructor's value instead of the template's.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RunStateAttribute : Attribute
{
}
