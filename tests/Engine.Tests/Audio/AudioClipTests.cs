/*
 * Builds a clip on an unfinished task and completes it by hand; 2500 samples at 1000 a second then
 * make 2.5 seconds.
 */
namespace Hollowdeep.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void PendingClip_IsNotReadyUntilItsSamplesAreMade_ThenReadsThem()
    {
        var making = new TaskCompletionSource<float[]>();
        var clip = new AudioClip("theme", making.Task, 1000);

        Assert.False(clip.isReady);
        making.SetResult(new float[2500]);

        Assert.True(clip.isReady);
        Assert.Equal(2.5f, clip.length);
        Assert.Equal("theme", clip.name);
    }
}
