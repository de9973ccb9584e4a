namespace Hollowdeep;

/// <summary>One play event as the analytics service recorded it: its name, its parameters and, for the position form, a point.</summary>
public sealed record AnalyticsEvent(string name, IReadOnlyDictionary<string, object> parameters, Vector3? position = null);
