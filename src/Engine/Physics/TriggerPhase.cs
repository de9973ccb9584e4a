/*
 * TriggerTracker shifts 1 by these values to test triggerHooks, so order matters.
 */
namespace Hollowdeep.Engine;

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
