/*
 * Checks that SpriteScaleAuto swings an image between its big and small scale, one second each
 * way, and keeps repeating.
 */
namespace Hollowdeep.Game.Tests.World;

public sealed class SpriteScaleAutoTests
{
    [Fact]
    public void Image_GrowsForASecond_ThenShrinksForASecond_AndStartsOver()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var image = scene.CreateObject("Badge").AddComponent<UIImage>();
        var pulse = scene.CreateObject("Pulse").AddComponent<SpriteScaleAuto>();
        pulse.sprite = image;
        pulse.scaleAmountBig = 1.5f;
        pulse.scaleAmountSmall = 0.8f;

        float[] expected = [1.5f, 0.8f, 1.5f, 0.8f, 1.5f];
        for (int second = 0; second < expected.Length; second++)
        {
            // Sixty ticks make one second, so each reading falls at a turning point: 1.5 after odd
            // seconds, 0.8 after even ones.
            for (int i = 0; i < 60; i++) scene.Tick(1 / 60f);
            Assert.Equal(expected[second], image.transform.localScale.X, 2);
        }
    }
}
