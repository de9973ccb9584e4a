/*
 * Builds the demo scene with a fixed seed, steps it by hand without a window, and inspects its log
 * and labels.
 */
using Hollowdeep.Desktop.Demo;

namespace Hollowdeep.Desktop.Tests;

public class DemoSceneTests
{
    [Fact]
    public void DemoRoom_BuildsFromTheGamesArt_AndRunsWithoutErrors()
    {
        var scene = DemoScene.Build(seed: 1, stress: false);
        scene.log.capture = true;
        // 300 steps of 1/60 are five seconds of scene time.
        for (int i = 0; i < 300; i++) scene.Tick(1 / 60f);

        Assert.Equal(0, scene.exceptionCount);
        Assert.Equal(0, scene.log.Count(LogLevel.Error));
    }

    [Fact]
    public void EveryInlineSpriteOfThePanel_IsADrawnSprite()
    {
        var scene = DemoScene.Build(seed: 1, stress: false);
        scene.Tick(1 / 60f);
        int sprites = 0;
        // Inactive labels count too, so hidden parts of the panel are checked as well.
        foreach (var label in scene.FindObjectOfType<Canvas>()!.GetComponentsInChildren<UILabel>(includeInactive: true))
        {
            foreach (var run in label.runs)
            {
                if (run.kind != TextRunKind.Sprite) continue;
                sprites++;
                Assert.True(run.sprite is not null, $"'{label.text}' names a sprite the art does not have");
            }
        }
        // Without this floor the test would pass if no label held a sprite.
        Assert.True(sprites > 10);
    }
}
