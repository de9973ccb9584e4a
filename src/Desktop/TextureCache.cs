using Hollowdeep.Engine;
using Raylib_cs;

namespace Hollowdeep.Desktop;

/// <summary>One texture per sprite sheet, uploaded on first use and again whenever the sheet's version changes.</summary>
internal sealed class TextureCache : IDisposable
{
    sealed class Entry
    {
        public Texture2D texture;
        public int version;
    }

    readonly Dictionary<SpriteSheet, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(SpriteSheet sheet)
    {
        if (!entries.TryGetValue(sheet, out var entry))
        {
            entry = new Entry { texture = Upload(sheet), version = sheet.version };
            entries[sheet] = entry;
        }
        else if (entry.version != sheet.version)
        {
            Raylib.UpdateTexture(entry.texture, sheet.pixels);
            entry.version = sheet.version;
        }
        return entry.texture;
    }

    static unsafe Texture2D Upload(SpriteSheet sheet)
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
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.texture);
        entries.Clear();
    }
}
