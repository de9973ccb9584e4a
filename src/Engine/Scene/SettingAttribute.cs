namespace Hollowdeep.Engine;

/// <summary>Marks a non-public field as a setting: template copies receive its value like a public field's.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SettingAttribute : Attribute
{
}
