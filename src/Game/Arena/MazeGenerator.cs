namespace Hollowdeep;

/// <summary>
/// Builds a random maze of wall blocks once, when it is created: a depth-first carve from cell (1, 1) over a
/// <see cref="width"/> × <see cref="height"/> grid of walls, then one block per wall cell under the generator.
/// </summary>
public class MazeGenerator : Behaviour
{
    const string TooSmallMessage = "Width and Height must be greater than 2 to make a maze";
    const int Wall = 1;
    const int Passage = 0;
    const float BlockColliderSize = 0.02f;
    const float BlockScale = 13f;
    static readonly Vector3 restingPosition = new(-1f, 22.5f, 0f);

    public int width;
    public int height;
    public Material? brick;
    int[,] Maze = new int[0, 0];
    public Sprite? wallSprite;
    readonly Stack<(int x, int y)> _tiletoTry = new();
    readonly List<(int x, int y)> offsets = [(0, 1), (0, -1), (1, 0), (-1, 0)];
    RandomSource rnd = new(0);
    (int x, int y) _currentTile;

    /// <summary>A text picture of the current scene's maze: "X" for a wall, "." for a passage, a line per first index.</summary>
    public static string MazeString => Instance?.picture ?? "";

    string picture = "";

    public static MazeGenerator? Instance => Scene.Service<MazeGenerator>();

    /// <summary>The carving cell; it must lie inside the outer ring of walls.</summary>
    public (int x, int y) CurrentTile
    {
        get => _currentTile;
        set
        {
            if (value.x < 1 || value.x >= width - 1 || value.y < 1 || value.y >= height - 1)
                throw new ArgumentOutOfRangeException(nameof(value), value, TooSmallMessage);
            _currentTile = value;
        }
    }

    /// <summary>1 for a wall, 0 for a passage.</summary>
    public int CellAt(int x, int y) => Maze[x, y];

    protected override void Awake()
    {
        scene.services.Register(this);
        // Drawn from the scene's source, so a seeded run builds the same maze.
        rnd = new RandomSource(Rng.Range(int.MinValue, int.MaxValue));
        Maze = new int[width, height];
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++) Maze[x, y] = Wall;
        CurrentTile = (1, 1);
        _tiletoTry.Push(CurrentTile);
        CreateMaze();
        BuildBlocks();
        transform.position = restingPosition;
    }

    void CreateMaze()
    {
        var neighbours = new List<(int x, int y)>(offsets.Count);
        while (_tiletoTry.Count > 0)
        {
            Maze[_currentTile.x, _currentTile.y] = Passage;
            neighbours.Clear();
            foreach (var (dx, dy) in offsets)
            {
                var next = (x: _currentTile.x + dx, y: _currentTile.y + dy);
                if (IsValidNeighbour(next.x, next.y)) neighbours.Add(next);
            }
            if (neighbours.Count == 0)
            {
                CurrentTile = _tiletoTry.Pop();
                continue;
            }
            _tiletoTry.Push(CurrentTile);
            CurrentTile = neighbours[rnd.Range(0, neighbours.Count)];
        }
        Log.Info("Maze Generated ...");
    }

    /// <summary>A wall on an odd row or column that touches the carved maze on exactly one side.</summary>
    bool IsValidNeighbour(int x, int y)
    {
        if (x % 2 != 1 && y % 2 != 1) return false;
        if (!Inside(x, y) || Maze[x, y] != Wall) return false;
        int walls = 0;
        foreach (var (dx, dy) in offsets)
            if (Inside(x + dx, y + dy) && Maze[x + dx, y + dy] == Wall) walls++;
        return walls == 3;
    }

    bool Inside(int x, int y) => x >= 0 && x < width && y >= 0 && y < height;

    void BuildBlocks()
    {
        // Each generator pictures only its own maze.
        var text = new System.Text.StringBuilder(width * (height + 1));
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < height; j++)
            {
                if (Maze[i, j] == Wall)
                {
                    AddBlock(i, j);
                    text.Append('X');
                }
                else
                {
                    text.Append('.');
                }
            }
            text.Append('\n');
        }
        picture = text.ToString();
    }

    void AddBlock(int i, int j)
    {
        var block = scene.CreateObject("MazeBlock");
        var renderer = block.AddComponent<SpriteRenderer>();
        renderer.sprite = wallSprite;
        block.AddComponent<BoxCollider>().size = new Vector2(BlockColliderSize, BlockColliderSize);
        block.transform.position = new Vector3(i, j, 0f);
        block.transform.localScale = new Vector3(BlockScale, BlockScale, BlockScale);
        if (brick is not null) renderer.sharedMaterial = brick;
        block.transform.SetParent(transform, true);
    }
}
