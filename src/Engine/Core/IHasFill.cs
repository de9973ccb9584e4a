namespace Hollowdeep.Engine;

/// <summary>Something drawn filled to a fraction in 0..1 (bar images): what fill tweens work on.</summary>
public interface IHasFill
{
    float fillAmount { get; set; }
}
