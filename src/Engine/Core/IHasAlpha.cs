namespace Hollowdeep.Engine;

/// <summary>Something with an opacity of its own in 0..1 (canvas groups): what alpha fades work on.</summary>
public interface IHasAlpha
{
    float alpha { get; set; }
}
