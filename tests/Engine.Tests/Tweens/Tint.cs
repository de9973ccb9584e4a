namespace Hollowdeep.Engine.Tests.Tweening;

/// <summary>A coloured behaviour that counts how often its colour is written.</summary>
sealed class Tint : Behaviour, IHasColor
{
    Color value = Color.white;

    public int writes;

    public Color color
    {
        get => value;
        set
        {
            this.value = value;
            writes++;
        }
    }
}
