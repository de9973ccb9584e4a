using System.Collections;

namespace Hollowdeep;

/// <summary>
/// One volley as a routine body: every equipped weapon fires once at the target, 0.1 s of engine time apart (the
/// weapon is taken before its wait); the volley ends when there is no target, and after the weapon waited on
/// when the weapon list was rebuilt meanwhile. The hero keeps finished ones to run again, so volleys allocate nothing.
/// </summary>
sealed class HeroVolley(MainCharacterController hero, float intervalSeconds) : IEnumerator<Wait?>
{
    int index;
    int rebuilt;
    Weapon? waitedOn;

    /// <summary>True once it has ended: it can be begun again.</summary>
    public bool done { get; private set; } = true;

    public Wait? Current { get; private set; }

    object? IEnumerator.Current => Current;

    public HeroVolley Begin(int weaponsRebuilt)
    {
        index = 0;
        rebuilt = weaponsRebuilt;
        waitedOn = null;
        Current = null;
        done = false;
        return this;
    }

    public bool MoveNext()
    {
        if (done) return false;
        if (waitedOn is not null)
        {
            var weapon = waitedOn;
            waitedOn = null;
            if (!hero.FireAtTarget(weapon) || rebuilt != hero.weaponsRebuiltCount) return End();
            index++;
        }
        if (index >= hero.equippedWeapons.Count) return End();
        waitedOn = hero.equippedWeapons[index];
        Current = Wait.Seconds(intervalSeconds);
        return true;
    }

    bool End()
    {
        done = true;
        Current = null;
        return false;
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
    }
}
