namespace Hollowdeep.Engine;

/// <summary>
/// Marks a private buffer that a behaviour sizes and fills itself (what it holds past its own count means nothing):
/// a reused copy of a pooled template keeps it instead of starting from the constructor's value.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptBufferAttribute : Attribute
{
}
