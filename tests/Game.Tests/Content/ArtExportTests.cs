using System.IO.Compression;
using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Content;

/// <summary>Writes every sheet to the temp folder (sheet_NAME.png, a zoomed preview, a mock room) and reads one back.</summary>
public class ArtExportTests
{
    [Fact]
    public void ExportedSheets_DecodeToTheSheetPixels()
    {
        foreach (var sheet in GameArt.Build())
        {
            // Written under a name of its own and then moved into place, so test runs side by side never read a half-written file.
            string path = Path.Combine(Path.GetTempPath(), $"sheet_{sheet.name}.{Guid.NewGuid():N}.png");
            PngWriter.Write(path, sheet.width, sheet.height, sheet.pixels);
            SheetPreview.Write(Path.Combine(Path.GetTempPath(), $"sheet_{sheet.name}_preview.png"), sheet, 10);
            Assert.Equal(sheet.pixels, DecodePixels(File.ReadAllBytes(path), sheet.width, sheet.height));
            File.Move(path, Path.Combine(Path.GetTempPath(), $"sheet_{sheet.name}.png"), overwrite: true);
        }
        ScenePreview.Write(Path.Combine(Path.GetTempPath(), "sheet_scene_preview.png"));
    }

    static byte[] DecodePixels(byte[] png, int width, int height)
    {
        using var compressed = new MemoryStream();
        for (int at = 8; at < png.Length;)
        {
            int length = png[at] << 24 | png[at + 1] << 16 | png[at + 2] << 8 | png[at + 3];
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == "IDAT") compressed.Write(png, at + 8, length);
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        var rows = new byte[height * (width * 4 + 1)];
        inflate.ReadExactly(rows);
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++) Array.Copy(rows, y * (width * 4 + 1) + 1, pixels, y * width * 4, width * 4);
        return pixels;
    }
}
