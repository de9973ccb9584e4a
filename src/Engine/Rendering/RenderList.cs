using System.Runtime.InteropServices;

namespace Hollowdeep.Engine;

/// <summary>
/// The draw order of a scene's renderers, back to front: lower <see cref="Renderer.sortingOrder"/> first, then
/// larger z first (farther from the camera), then the renderer enabled earlier first. Fills the caller's list,
/// so once the list has grown to the scene's size a frame allocates nothing.
/// </summary>
public static class RenderList
{
    // A cached delegate sorting a span: sorting the list through an IComparer allocates a delegate per call.
    static readonly Comparison<RenderItem> backToFront = Compare;

    static int Compare(RenderItem a, RenderItem b)
    {
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder < b.sortingOrder ? -1 : 1;
        if (a.z != b.z) return a.z > b.z ? -1 : 1;
        return a.registration.CompareTo(b.registration);
    }

    public static void Fill(Scene scene, List<RenderItem> into)
    {
        into.Clear();
        var renderers = scene.Tracked<Renderer>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            into.Add(new RenderItem(r, r.transform.position.Z));
        }
        CollectionsMarshal.AsSpan(into).Sort(backToFront);
    }
}
