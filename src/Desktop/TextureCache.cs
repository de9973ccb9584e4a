using Hollowdeep.Engine;
using Raylib_cs;

namespace Hollowdeep.Desktop;

/// <summary>
/// The textures sprites are drawn from. Every sprite sheet, the pixel font and a white block share one atlas
/// texture where they fit, so a frame's sprites, text and plain shapes from different sheets go out in a few draw
/// calls instead of one per change of sheet (on a software renderer those changes cost more than the pixels).
/// A sheet is copied in on first use and again whenever its version changes; one that does not fit gets a texture
/// of its own. Raylib's shape drawing is pointed at the white block, so rectangles and circles share the atlas too.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    const int AtlasSize = 1024;
    const int WhiteSize = 4;

    sealed class Entry
    {
        public SheetTexture place;
        public bool own;
        public int version;
    }

    readonly Dictionary<SpriteSheet, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly AtlasPacker packer = new(AtlasSize, AtlasSize);

    public TextureCache()
    {
        var blank = Raylib.GenImageColor(AtlasSize, AtlasSize, Raylib_cs.Color.Blank);
        atlas = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(atlas, TextureFilter.Point);
        var whiteBlock = Raylib.GenImageColor(WhiteSize, WhiteSize, Raylib_cs.Color.White);
        var place = Place(whiteBlock) ?? throw new InvalidOperationException("The texture atlas has no room for its white block.");
        Raylib.UnloadImage(whiteBlock);
        // The block's inner texels: point sampling at its edge could read the gap beside it.
        white = place.Source(1, 1, WhiteSize - 2, WhiteSize - 2);
        Raylib.SetShapesTexture(atlas, white);
    }

    /// <summary>The atlas texture.</summary>
    public Texture2D atlas { get; }

    /// <summary>A rectangle of the atlas that is plain white, for untextured quads.</summary>
    public Rectangle white { get; }

    public SheetTexture Get(SpriteSheet sheet)
    {
        if (!entries.TryGetValue(sheet, out var entry))
        {
            entry = new Entry { version = sheet.version };
            entry.place = Upload(sheet, out entry.own);
            entries[sheet] = entry;
        }
        else if (entry.version != sheet.version)
        {
            Copy(entry.place, sheet.width, sheet.height, sheet.pixels);
            entry.version = sheet.version;
        }
        return entry.place;
    }

    /// <summary>Copies an image (converted to 8-bit RGBA) into the atlas; null when it has no room.</summary>
    public unsafe SheetTexture? Place(Image image)
    {
        if (!packer.TryPlace(image.Width, image.Height, out int left, out int top)) return null;
        var copy = Raylib.ImageCopy(image);
        Raylib.ImageFormat(ref copy, PixelFormat.UncompressedR8G8B8A8);
        var place = new SheetTexture(atlas, left, top);
        Raylib.UpdateTextureRec(atlas, place.Source(0, 0, image.Width, image.Height), copy.Data);
        Raylib.UnloadImage(copy);
        return place;
    }

    SheetTexture Upload(SpriteSheet sheet, out bool own)
    {
        own = !packer.TryPlace(sheet.width, sheet.height, out int left, out int top);
        var place = own ? new SheetTexture(OwnTexture(sheet), 0, 0) : new SheetTexture(atlas, left, top);
        if (!own) Copy(place, sheet.width, sheet.height, sheet.pixels);
        return place;
    }

    static unsafe void Copy(SheetTexture place, int width, int height, byte[] pixels)
    {
        fixed (byte* data = pixels) Raylib.UpdateTextureRec(place.texture, place.Source(0, 0, width, height), data);
    }

    static unsafe Texture2D OwnTexture(SpriteSheet sheet)
    {
        fixed (byte* pixels = sheet.pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = sheet.width,
                Height = sheet.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            if (entry.own) Raylib.UnloadTexture(entry.place.texture);
        entries.Clear();
        Raylib.SetShapesTexture(default, default);
        Raylib.UnloadTexture(atlas);
    }
}
