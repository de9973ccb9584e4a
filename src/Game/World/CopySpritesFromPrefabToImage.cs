namespace Hollowdeep;

/// <summary>Each frame shows a scene sprite's current frame in an interface image, so a slot mirrors an animated figure.</summary>
public class CopySpritesFromPrefabToImage : Behaviour
{
    public SpriteRenderer? source;
    public UIImage? destination;

    protected override void Update()
    {
        if (source is not null && destination is not null) destination.sprite = source.sprite;
    }
}
