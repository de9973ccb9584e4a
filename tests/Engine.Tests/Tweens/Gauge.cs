/*
 * Stores a fill amount in a plain object for fill tweens.
 */
namespace Hollowdeep.Engine.Tests.Tweening;

sealed class Gauge : IHasFill
{
    public float fillAmount { get; set; }
}
