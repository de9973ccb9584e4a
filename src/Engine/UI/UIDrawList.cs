namespace Hollowdeep.Engine;

/// <summary>Every element of a scene's UI in draw order: canvases by sorting order, each refreshed and walked in tree order.</summary>
public static class UIDrawList
{
    /// <summary>Refreshes the active canvases and fills the list (cleared first) with their elements, bottom first. Allocates nothing once the list has grown.</summary>
    public static void Fill(Scene scene, List<UIElement> into)
    {
        into.Clear();
        var canvases = scene.Tracked<Canvas>();
        Canvas? previous = null;
        for (int n = 0; n < canvases.Count; n++)
        {
            // Picks the next canvas by (sortingOrder, creation) without sorting the scene's shared list.
            Canvas? next = null;
            for (int i = 0; i < canvases.Count; i++)
            {
                var c = canvases[i];
                if ((previous is null || DrawsBefore(previous, c)) && (next is null || DrawsBefore(c, next))) next = c;
            }
            if (next is null) break;
            previous = next;
            next.Refresh();
            var elements = next.drawList;
            for (int i = 0; i < elements.Count; i++) into.Add(elements[i]);
        }
    }

    static bool DrawsBefore(Canvas a, Canvas b) =>
        a.sortingOrder < b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.sequence < b.sequence);
}
