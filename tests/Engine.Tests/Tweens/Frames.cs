namespace Hollowdeep.Engine.Tests.Tweening; // not "Tweens": that would hide the Tweens facade

static class Frames
{
    public const float Sixtieth = 1f / 60f;

    public static void Run(Scene scene, int count, float frameSeconds = Sixtieth)
    {
        for (int i = 0; i < count; i++) scene.Tick(frameSeconds);
    }
}
