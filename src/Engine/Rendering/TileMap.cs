namespace Hollowdeep.Engine;

/// <summary>
/// A grid of sprites. Cell (x, y) covers [x, x + 1) × [y, y + 1) cells from the object's origin, each
/// <see cref="cellSize"/> local units, and its sprite is drawn at the cell's centre at the sprite's own size,
/// moved, turned and scaled by the cell's transform matrix. Cells may have negative coordinates; the grid grows
/// to hold any cell that is set, and reading outside it gives no tile.
/// </summary>
[Tracked]
public sealed class TileMap : Renderer, IHasColor
{
    public Vector2 cellSize = Vector2.One;

    // Settings, so that a template copy carries its tiles.
    [Setting] Color tint = Color.white;
    [Setting] Sprite?[] tiles = Array.Empty<Sprite?>();
    [Setting] Matrix4x4[]? matrices;
    [Setting] int originX;
    [Setting] int originY;
    [Setting] int columns;
    [Setting] int rows;

    public Color color
    {
        get => tint;
        set => tint = value;
    }

    /// <summary>The lowest cell the grid holds.</summary>
    public int minX => originX;

    public int minY => originY;

    public int width => columns;

    public int height => rows;

    /// <summary>Grows with every change, so a host that caches the map knows when to rebuild.</summary>
    public int version { get; private set; }

    public Sprite? GetTile(int x, int y)
    {
        int i = IndexOf(x, y);
        return i < 0 ? null : tiles[i];
    }

    public void SetTile(int x, int y, Sprite? sprite)
    {
        if (sprite is null && IndexOf(x, y) < 0) return;
        Include(x, y);
        tiles[IndexOf(x, y)] = sprite;
        version++;
    }

    /// <summary>The cell's own transform (identity unless set).</summary>
    public Matrix4x4 GetTransformMatrix(int x, int y)
    {
        int i = IndexOf(x, y);
        return i < 0 || matrices is null ? Matrix4x4.Identity : matrices[i];
    }

    public void SetTransformMatrix(int x, int y, Matrix4x4 matrix)
    {
        if (matrix.IsIdentity && (matrices is null || IndexOf(x, y) < 0)) return;
        Include(x, y);
        matrices ??= NewIdentities(tiles.Length);
        matrices[IndexOf(x, y)] = matrix;
        version++;
    }

    /// <summary>Marks the whole map changed (tiles are always drawn as they are now).</summary>
    public void RefreshAllTiles() => version++;

    /// <summary>The centre of a cell in local units of the object.</summary>
    public Vector3 CellCenterLocal(int x, int y) => new((x + 0.5f) * cellSize.X, (y + 0.5f) * cellSize.Y, 0f);

    public Vector3 CellCenterWorld(int x, int y) => transform.TransformPoint(CellCenterLocal(x, y));

    /// <summary>The cell that holds a world point.</summary>
    public (int x, int y) WorldToCell(Vector3 world)
    {
        var local = transform.InverseTransformPoint(world);
        return (Mathf.FloorToInt(local.X / cellSize.X), Mathf.FloorToInt(local.Y / cellSize.Y));
    }

    int IndexOf(int x, int y)
    {
        int cx = x - minX, cy = y - minY;
        return cx < 0 || cy < 0 || cx >= width || cy >= height ? -1 : cy * width + cx;
    }

    void Include(int x, int y)
    {
        if (IndexOf(x, y) >= 0) return;
        int newMinX = width == 0 ? x : Math.Min(minX, x);
        int newMinY = height == 0 ? y : Math.Min(minY, y);
        int newMaxX = width == 0 ? x : Math.Max(minX + width - 1, x);
        int newMaxY = height == 0 ? y : Math.Max(minY + height - 1, y);
        int newWidth = newMaxX - newMinX + 1, newHeight = newMaxY - newMinY + 1;
        var newTiles = new Sprite?[newWidth * newHeight];
        var newMatrices = matrices is null ? null : NewIdentities(newTiles.Length);
        for (int row = 0; row < height; row++)
        {
            int from = row * width;
            int to = (row + minY - newMinY) * newWidth + (minX - newMinX);
            Array.Copy(tiles, from, newTiles, to, width);
            if (newMatrices is not null) Array.Copy(matrices!, from, newMatrices, to, width);
        }
        tiles = newTiles;
        matrices = newMatrices;
        originX = newMinX;
        originY = newMinY;
        columns = newWidth;
        rows = newHeight;
    }

    static Matrix4x4[] NewIdentities(int length)
    {
        var result = new Matrix4x4[length];
        Array.Fill(result, Matrix4x4.Identity);
        return result;
    }
}
