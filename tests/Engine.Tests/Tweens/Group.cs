/*
 * Stores an alpha, opaque at first, for fade tweens.
 */
namespace Hollowdeep.Engine.Tests.Tweening;

sealed class Group : IHasAlpha
{
    public float alpha { get; set; } = 1f;
}
