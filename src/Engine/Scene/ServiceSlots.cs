namespace Hollowdeep.Engine;

/// <summary>Hands out one slot number per service type, shared by every scene.</summary>
static class ServiceSlots
{
    internal static int count;
}
