namespace Hollowdeep;

/// <summary>
/// A block that rests at the start of its track and, once set off, slides to the end, waits, and slides back;
/// it cannot be set off again until it is home. The block's damage comes from a component on it.
/// </summary>
public class SlidingTrap : Behaviour
{
    bool isTriggered;
    public Transform? startTrackPiece;
    public Transform? endTrackPiece;
    public Transform? trapBlock;
    public float timeUntilHitsEndOfTrack = 0.8f;
    public float timeUntilGoesToBeginningOfTrack = 1f;
    public float timeToWaitAtTheEndOfTheTrackAfterTriggering = 0.5f;
    public Ease useEase = Ease.Linear;

    /// <summary>True while a slide runs.</summary>
    public bool sliding => isTriggered;

    protected override void OnEnable() => ResetTrap();

    public void ResetTrap()
    {
        if (trapBlock != null && startTrackPiece != null)
        {
            // A slide cut short when the trap was hidden must not carry the block on once it is shown again.
            scene.tweens.Kill(trapBlock);
            trapBlock.localPosition = startTrackPiece.localPosition;
        }
        isTriggered = false;
    }

    public void TrapTriggered()
    {
        if (!isTriggered) StartRoutine(DoTrapBehavior());
    }

    public IEnumerator<Wait?> DoTrapBehavior()
    {
        if (trapBlock == null || startTrackPiece == null || endTrackPiece == null) yield break;
        isTriggered = true;
        Tweens.MoveLocal(trapBlock, endTrackPiece.localPosition, timeUntilHitsEndOfTrack).SetEase(useEase);
        yield return Wait.Seconds(timeUntilHitsEndOfTrack + timeToWaitAtTheEndOfTheTrackAfterTriggering);
        Tweens.MoveLocal(trapBlock, startTrackPiece.localPosition, timeUntilGoesToBeginningOfTrack).SetEase(useEase);
        yield return Wait.Seconds(timeUntilGoesToBeginningOfTrack);
        isTriggered = false;
        ResetTrap();
    }
}
