namespace Hollowdeep.Content;

/// <summary>Sorting orders of the combat layer of the picture, between the floor (-20) and the HUD.</summary>
static class DrawOrder
{
    public const int Shadow = 6;
    public const int Effect = 7;
    public const int Monster = 8;
    public const int Status = 9;
    public const int Projectile = 12;
    public const int Burst = 13;
    public const int Bar = 14;
    public const int BarFill = 15;
    public const int Text = 16;
}
