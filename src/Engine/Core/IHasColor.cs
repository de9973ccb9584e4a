namespace Hollowdeep.Engine;

/// <summary>Something drawn with a tint (renderers, images, labels): what colour and fade tweens work on.</summary>
public interface IHasColor
{
    Color color { get; set; }
}
