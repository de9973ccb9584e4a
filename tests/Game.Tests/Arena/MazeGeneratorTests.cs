/*
 * Checks the generated maze's shape, its blocks, its text picture and its limits. Generate creates
 * the component in a given scene and activates it, after which the tests read the cells, child
 * blocks and log without stepping the scene. Cell value 1 is a wall and 0 a passage. MazeString
 * and Instance are static and shared by all mazes, so they describe the latest one generated.
 */
namespace Hollowdeep.Game.Tests.Arena;

public sealed class MazeGeneratorTests
{
    static MazeGenerator Generate(Scene scene, int width, int height)
    {
        var obj = scene.CreateObject("Maze");
        // The object is inactive while width and height are set, so that generation, which runs on
        // activation, sees these sizes and not the defaults.
        obj.SetActive(false);
        var maze = obj.AddComponent<MazeGenerator>();
        maze.width = width;
        maze.height = height;
        obj.SetActive(true);
        return maze;
    }

    [Theory]
    [InlineData(3, 3, 1)]
    [InlineData(5, 5, 2)]
    [InlineData(7, 13, 3)]
    [InlineData(21, 11, 4)]
    [InlineData(30, 30, 5)]
    public void Maze_IsWalledAround_AndEveryPassageIsReachableFromTheStart(int width, int height, int seed)
    {
        var scene = new Scene(seed);
        scene.MakeCurrent();
        var maze = Generate(scene, width, height);

        var passages = new List<(int x, int y)>();
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
            {
                bool border = x == 0 || y == 0 || x == width - 1 || y == height - 1;
                if (border) Assert.Equal(1, maze.CellAt(x, y));
                else if (maze.CellAt(x, y) == 0) passages.Add((x, y));
            }
        Assert.Equal(0, maze.CellAt(1, 1));

        // A flood fill from (1, 1) in four directions. The border was just found to be all walls,
        // so it stays on inner cells and never asks for a cell outside the maze. Whatever it
        // reaches is therefore in passages, and equal counts mean that nothing was left out.
        var reached = new HashSet<(int x, int y)> { (1, 1) };
        var open = new Queue<(int x, int y)>(reached);
        while (open.TryDequeue(out var cell))
            foreach (var (dx, dy) in new[] { (0, 1), (0, -1), (1, 0), (-1, 0) })
            {
                var next = (cell.x + dx, cell.y + dy);
                if (maze.CellAt(next.Item1, next.Item2) == 0 && reached.Add(next)) open.Enqueue(next);
            }
        Assert.Equal(passages.Count, reached.Count);
        Assert.Equal(0, scene.exceptionCount);
    }

    [Fact]
    public void Blocks_StandOnTheWalls_AndTheTextPictureShowsThem()
    {
        var scene = new Scene(7);
        scene.MakeCurrent();
        // The message is logged during generation, so capture has to be on before Generate.
        scene.log.capture = true;
        var maze = Generate(scene, 9, 5);

        var lines = MazeGenerator.MazeString.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The picture has one line per x and one character per y, so a 9 × 5 maze gives nine lines
        // of five.
        Assert.Equal(9, lines.Length);
        Assert.All(lines, l => Assert.Equal(5, l.Length));
        int walls = MazeGenerator.MazeString.Count(c => c == 'X');
        Assert.Equal(walls, maze.transform.childCount);
        for (int i = 0; i < 9; i++)
            for (int j = 0; j < 5; j++) Assert.Equal(maze.CellAt(i, j) == 1 ? 'X' : '.', lines[i][j]);

        var block = maze.transform.GetChild(0);
        Assert.Equal(new Vector3(-1f, 22.5f, 0f), maze.transform.position);
        Assert.Equal(new Vector3(-1f, 22.5f, 0f), block.position);
        Assert.Equal(new Vector3(13f), block.localScale);
        Assert.Equal(new Vector2(0.02f), block.sceneObject.GetComponent<BoxCollider>()!.size);
        Assert.Same(maze, MazeGenerator.Instance);
        Assert.Equal(1, scene.log.Count(LogLevel.Info, "Maze Generated ..."));
    }

    [Fact]
    public void SecondMaze_PicturesOnlyItself()
    {
        var scene = new Scene(3);
        scene.MakeCurrent();
        Generate(scene, 7, 7);

        Generate(scene, 5, 9);

        // A picture that was appended to instead of replaced would have 7 + 5 = 12 lines.
        Assert.Equal(5, MazeGenerator.MazeString.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    /// <summary>
    /// The scene catches the exception thrown during activation, so Generate still returns, and the
    /// failure shows in the exception count, the log and the absence of blocks. 3 is the smallest
    /// size accepted.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(5, 2)]
    [InlineData(0, 0)]
    public void TooSmallMaze_IsRejectedWithItsMessage(int width, int height)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        scene.log.capture = true;

        var maze = Generate(scene, width, height);

        Assert.Equal(1, scene.exceptionCount);
        Assert.Equal(1, scene.log.Count(LogLevel.Error, "Width and Height must be greater than 2 to make a maze"));
        Assert.Equal(0, maze.transform.childCount);
    }

    /// <summary>
    /// In a 7 × 7 maze the inner cells run from 1 to 5, so 0 and 6 are on the border. This setter
    /// is called directly, so its exception reaches the test.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    [InlineData(6, 3)]
    [InlineData(3, 6)]
    public void CurrentTile_OutsideTheInnerCells_Fails(int x, int y)
    {
        var maze = Generate(new Scene(1), 7, 7);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => maze.CurrentTile = (x, y));

        // Only the start is compared because ArgumentOutOfRangeException can append the
        // parameter's name to its message.
        Assert.StartsWith("Width and Height must be greater than 2 to make a maze", error.Message);
    }
}
