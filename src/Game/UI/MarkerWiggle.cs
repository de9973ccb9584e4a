using System.Collections;

namespace Hollowdeep;

/// <summary>
/// The selection marker's pulse as a routine body: beat after beat while the bar is selected, the marker grows to
/// 1.25 over 0.5 s, waits 0.5 s, shrinks back to 1 over 0.5 s and waits 0.5 s; each beat checks the selection first.
/// The bar keeps finished pulses to run again, so selecting allocates nothing.
/// </summary>
sealed class MarkerWiggle(HealthBarController bar) : IEnumerator<Wait?>
{
    public const float Scale = 1.25f;
    public const float Seconds = 0.5f;

    bool backNext;

    public bool done { get; private set; } = true;

    public Wait? Current { get; private set; }

    object? IEnumerator.Current => Current;

    public MarkerWiggle Begin()
    {
        backNext = false;
        Current = null;
        done = false;
        return this;
    }

    public bool MoveNext()
    {
        if (done) return false;
        if (backNext)
        {
            bar.WiggleBack();
            backNext = false;
        }
        else
        {
            if (!bar.selected || bar.selectionImage is null)
            {
                done = true;
                Current = null;
                return false;
            }
            bar.WiggleOut();
            backNext = true;
        }
        Current = Wait.Seconds(Seconds);
        return true;
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
    }
}
