/*
 * Exports the art as PNG files and proves that the sheet files carry the exact pixels held in
 * memory. Each sheet is written, then decoded by a small PNG reader in the test itself, so writer
 * and reader share no code; the previews only have to be non-empty.
 */
using System.IO.Compression;
using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Content;

/// <summary>Writes every sheet (sheet_NAME.png, a zoomed preview, a mock room) into a folder of its own, reads them back, and deletes the folder.</summary>
public sealed class ArtExportTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("hollowdeep-art-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ExportedSheets_DecodeToTheSheetPixels()
    {
        foreach (var sheet in GameArt.Build())
        {
            string path = Path.Combine(folder, $"sheet_{sheet.name}.png");
            PngWriter.Write(path, sheet.width, sheet.height, sheet.pixels);
            string preview = Path.Combine(folder, $"sheet_{sheet.name}_preview.png");
            SheetPreview.Write(preview, sheet, 10);
            Assert.Equal(sheet.pixels, DecodePixels(File.ReadAllBytes(path), sheet.width, sheet.height));
            Assert.True(new FileInfo(preview).Length > 0);
        }
        string room = Path.Combine(folder, "sheet_scene_preview.png");
        ScenePreview.Write(room);
        Assert.True(new FileInfo(room).Length > 0);
    }

    static byte[] DecodePixels(byte[] png, int width, int height)
    {
        using var compressed = new MemoryStream();
        // Skips the 8-byte signature, then walks the chunks. Each has a 4-byte big-endian length,
        // a 4-byte type, the data and a 4-byte checksum, hence the step of 12 + length. Image data
        // may span several chunks and is joined before inflating.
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
        // A filter byte precedes each row and is dropped unread, so the result holds only for
        // unfiltered rows. At width 2 a row takes 9 bytes, and row 1's pixels start at 10.
        for (int y = 0; y < height; y++) Array.Copy(rows, y * (width * 4 + 1) + 1, pixels, y * width * 4, width * 4);
        return pixels;
    }
}
