namespace Hollowdeep.Engine;

/// <summary>
/// A setting value that a template copy duplicates instead of sharing, re-binding what it holds into the copied
/// tree (the UI events: a listener that is a method of a behaviour inside the template calls the copy's behaviour).
/// </summary>
internal interface ITreeCopyable
{
    object CopyFor(CopyContext context);
}
