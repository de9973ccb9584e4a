namespace Hollowdeep.Engine;

/// <summary>Behaviours of a type with this mark are listed by the scene while active and enabled (see <see cref="Scene.Tracked{T}"/>).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class TrackedAttribute : Attribute
{
}
