namespace Hollowdeep.Content;

/// <summary>Builds the game scene, or, when the design data cannot be read, a plain error screen that names the problem.</summary>
public static class GameLauncher
{
    /// <summary>The hero of the built game, or null when the error screen is shown instead.</summary>
    public static MainCharacterController? Launch(Scene scene, BuildOptions? options = null) => Launch(scene, options, out _);

    /// <summary>The hero of the built game, or null with the problem that the error screen shows.</summary>
    public static MainCharacterController? Launch(Scene scene, BuildOptions? options, out string? problem)
    {
        problem = null;
        MainCharacterController? hero = null;
        string? failure = null;
        try
        {
            hero = SceneBuilder.Build(scene, options);
        }
        catch (Exception e) when (LocalDataLoader.instance is not { dataReady: true })
        {
            // Content that reads missing design data may throw while the scene is built; the reader's error explains it.
            failure = e.Message;
        }
        var loader = LocalDataLoader.instance;
        if (loader is { dataReady: true } && failure is null) return hero;

        problem = "The game's design data could not be read. " + (loader?.loadError ?? failure ?? "No design data loader was made.");
        foreach (var root in scene.Roots.ToArray()) scene.DestroyImmediate(root);
        ErrorScreen.Build(scene, "The game's design data could not be read.\n" + (loader?.loadError ?? failure ?? "No design data loader was made."));
        return null;
    }

    /// <summary>The game is closing (its window closed, its quit control, the end of a timed run): the player model is saved.</summary>
    public static void SaveOnExit(Scene scene)
    {
        scene.MakeCurrent();
        var hero = MainCharacterController.instance;
        if (hero is null || LocalDataLoader.instance is not { dataReady: true }) return;
        LocalDataLoader.SavePlayerToDisk(hero.model);
    }
}
