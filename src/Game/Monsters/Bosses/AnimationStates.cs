namespace Hollowdeep;

/// <summary>The named animations of a boss; each value's name is the name of the sequence it plays.</summary>
public enum AnimationStates
{
    idle = 0,
    hurt = 1,
    die = 2,
    attackOne = 3,
    attackTwo = 4,
}
