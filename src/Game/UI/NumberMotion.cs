namespace Hollowdeep;

/// <summary>The tweens of one floating number (colour, growth, fade in one sequence), kept to be made again for the next number once it has run.</summary>
sealed class NumberMotion
{
    public Sequence? sequence;
    public Tween? colour;
    public Tween? scale;
    public Tween? fade;

    public bool running => sequence is not null && sequence.isActive;
}
