/*
 * Checks the colours an image ends up with: group alpha multiplied down the tree, and the tint a
 * button puts on the image beside it. Both tests change their inputs and then tick the scene,
 * since the assertions read what a tick leaves in drawColor and tint.
 */
namespace Hollowdeep.Engine.Tests.UI;

public class UICanvasGroupTests
{
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0.5f, 0.25f)]
    [InlineData(0.5f, 0.5f, 1f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.125f)]
    [InlineData(0f, 1f, 1f, 0f)]
    public void Alpha_MultipliesDownTheTree(float outer, float inner, float imageAlpha, float expected)
    {
        var ui = new UIFixture();
        var screen = ui.AddStretched<UIElement>("Screen");
        screen.sceneObject.AddComponent<UICanvasGroup>().alpha = outer;
        // The inner group sits on the image's own object.
        var image = ui.Add<UIImage>("Image", Vector2.Zero, new Vector2(50f, 50f), screen.transform);
        image.sceneObject.AddComponent<UICanvasGroup>().alpha = inner;
        image.color = new Color(1f, 0.5f, 0.25f, imageAlpha);

        ui.Tick();

        // Outer, inner and image alpha multiply: 0.5 × 0.5 × 0.5 gives 0.125.
        Assert.Equal(expected, image.drawColor.a, 5);
        // Green keeps its 0.5 whatever the alpha, so the fade isn't multiplied into the colour
        // channels.
        Assert.Equal(0.5f, image.drawColor.g, 5);
    }

    [Fact]
    public void PressedAndDisabledButtons_TintTheirImage()
    {
        var ui = new UIFixture();
        var button = ui.Add<UIButton>("Button", Vector2.Zero, new Vector2(100f, 50f));
        var image = button.sceneObject.AddComponent<UIImage>();
        ui.Tick();
        Assert.Equal(button.normalColor, image.tint);

        // The button is 100 × 50 around the canvas centre (270, 480), so this point hits it.
        ui.input.PointerDown(new Vector2(270f, 480f));
        ui.Tick();
        Assert.Equal(UISelectionState.Pressed, button.state);
        Assert.Equal(button.pressedColor, image.tint);

        ui.input.PointerUp(new Vector2(270f, 480f));
        button.interactable = false;
        ui.Tick();
        Assert.Equal(UISelectionState.Disabled, button.state);
        Assert.Equal(button.disabledColor, image.tint);
    }
}
