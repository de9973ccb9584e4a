namespace Hollowdeep;

/// <summary>Whether a shop's action button takes the selection (from the shop list) or gives it back (from the held list).</summary>
public enum VendMode
{
    BUY = 0,
    SELL = 1,
}
