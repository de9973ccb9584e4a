/*
 * Gives the UI tests a common ground to build on. A test makes its tree with Add or AddStretched,
 * calls Tick to bring the drawn state and the focus up to date, then sends pointer input in canvas
 * coordinates or compares rects with Near.
 */
namespace Hollowdeep.Engine.Tests.UI;

/// <summary>A fresh scene with one canvas, pointer input and helpers to place elements.</summary>
internal sealed class UIFixture
{
    public readonly Scene scene = new(7);
    public readonly Canvas canvas;
    public readonly UIInput input;

    public UIFixture()
    {
        scene.MakeCurrent();
        canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
        input = new UIInput(scene);
    }

    /// <summary>An element pinned by its centre at a canvas-centre offset (anchors and pivot in the middle).</summary>
    public T Add<T>(string name, Vector2 position, Vector2 size, Transform? parent = null) where T : UIElement, new()
    {
        // Anchors and pivot aren't set here, so the placement rests on UIElement's defaults being
        // centred.
        var e = scene.CreateObject(name, parent ?? canvas.transform).AddComponent<T>();
        e.anchoredPosition = position;
        e.sizeDelta = size;
        return e;
    }

    public T AddStretched<T>(string name, Transform? parent = null) where T : UIElement, new()
    {
        var e = scene.CreateObject(name, parent ?? canvas.transform).AddComponent<T>();
        e.FillParent();
        return e;
    }

    public void Tick() => scene.Tick(1f / 60f);

    /// <summary>
    /// No tick runs between press and release, so nothing that a tick updates changes in between.
    /// </summary>
    public void Click(Vector2 canvasPoint)
    {
        input.PointerDown(canvasPoint);
        input.PointerUp(canvasPoint);
    }

    /// <summary>
    /// Allows less than 0.01 of a unit per value, since scaling and rotation leave rounding errors.
    /// </summary>
    public static void Near(UIRect expected, UIRect actual)
    {
        Assert.True(
            MathF.Abs(expected.x - actual.x) < 0.01f && MathF.Abs(expected.y - actual.y) < 0.01f
            && MathF.Abs(expected.width - actual.width) < 0.01f && MathF.Abs(expected.height - actual.height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
