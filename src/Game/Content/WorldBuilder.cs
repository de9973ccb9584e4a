namespace Hollowdeep.Content;

/// <summary>
/// The world around the arena: the scrolling background with its wall torches, the town's walls, the lights and
/// their controller, the camera's follow, and the sound the world makes — the music manager's player and tracks,
/// and the hero's teleport sound.
/// </summary>
public static class WorldBuilder
{
    /// <summary>Draw order of the background: under everything the arena shows.</summary>
    const int BackgroundOrder = -30;
    const int TorchOrder = -8;
    const float TorchScale = 10f;
    const float TorchFrameSeconds = 0.15f;
    const float FollowSmoothing = 0.35f;

    /// <summary>The name <see cref="ArenaBuilder"/> gives the object holding the arena's ring of walls.</summary>
    const string ArenaRingName = "Walls";

    /// <summary>
    /// From the follow's goal to the camera rig: the camera, resting inside the rig, then looks straight at the hero,
    /// and the rig stays at depth 0 (the goal lies at −3).
    /// </summary>
    static readonly Vector3 FollowOffset = new(-SceneBuilder.CameraLocalPosition.X, -SceneBuilder.CameraLocalPosition.Y, 3f);

    /// <summary>Main light intensity by floor level (index = level); deeper floors are darker, past the list 0.8.</summary>
    static readonly float[] lightLevels = [1f, 0.9f, 0.82f, 0.74f, 0.68f, 0.62f];

    static readonly Color torchColour = new(1f, 0.62f, 0.28f);
    static readonly Color doorLightColour = new(0.75f, 0.8f, 1f);

    public static void Build(Scene scene, MainCharacterController hero, ArenaBuilder.Arena arena)
    {
        var lighting = BuildLights(scene, arena);
        var world = BuildBackground(scene);
        world.lights = lighting;
        world.dungeonWalls = ArenaRing(arena);
        world.townWalls = BuildTownWalls(scene);

        if (hero.mainCamera?.transform.parent is { } rig)
        {
            var follow = rig.sceneObject.AddComponent<SmoothFollowCamera>();
            follow.target = hero.transform;
            follow.followCamera = rig;
            follow.smoothValue = FollowSmoothing;
            follow.offset = FollowOffset;
            follow.viewCamera = hero.mainCamera;
            follow.hudShare = SceneBuilder.HudShare;
            follow.hudBottomShare = SceneBuilder.HudBottomShare;
        }

        if (scene.FindObjectOfType<MusicManager>() is { } music) BuildMusic(music);
        hero.teleportSound = AddSound(scene, hero.transform, "TeleportSound", GameAudio.Effect(SoundBank.Teleport));
    }

    static ScrollWorld BuildBackground(Scene scene)
    {
        var root = scene.CreateObject("World");
        var world = root.AddComponent<ScrollWorld>();
        var offset = new Vector2(world.offsetX, world.offsetY);
        // Until the hero's first frame moves it, the world shows the first room, as the title screen does.
        root.transform.position = new Vector3(ScrollWorld.Placement(1, 0, false, false) + offset, 0f);

        var tiles = scene.CreateObject("WorldTiles", root.transform);
        tiles.transform.localScale = new Vector3(ArenaBuilder.TileScale, ArenaBuilder.TileScale, 1f);
        var map = tiles.AddComponent<TileMap>();
        map.cellSize = Vector2.One / ArenaBuilder.TileScale;
        map.sortingOrder = BackgroundOrder;
        var torches = WorldMap.Fill(map, offset);
        for (int i = 0; i < torches.Count; i++) AddTorch(scene, root.transform, torches[i], i);
        return world;
    }

    /// <summary>A torch on a wall column, its flame animated and its light flickering out of step with its neighbours.</summary>
    static void AddTorch(Scene scene, Transform world, Vector3 localPosition, int index)
    {
        var torch = scene.CreateObject("WallTorch", world);
        torch.transform.localPosition = localPosition;
        torch.transform.localScale = new Vector3(TorchScale, TorchScale, 1f);
        var renderer = torch.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = TorchOrder;
        var flame = torch.AddComponent<FrameAnimator>();
        for (int frame = 0; frame < 3; frame++)
            if (SpriteSheets.Find($"torch_{frame}") is { } sprite) flame.frames.Add(sprite);
        flame.speed = TorchFrameSeconds;
        renderer.sprite = flame.frames.Count > 0 ? flame.frames[0] : null;
        var light = torch.AddComponent<Light2D>();
        light.color = torchColour;
        light.intensity = 1.3f;
        light.radius = 2.4f;
        var flicker = torch.AddComponent<FlickerLights>();
        flicker.waveFunction = "perlin";
        flicker.frequency = 0.35f;
        flicker.phase = index * 0.73f;
    }

    static LightingController BuildLights(Scene scene, ArenaBuilder.Arena arena)
    {
        var main = scene.CreateObject("MainLight").AddComponent<Light2D>();
        main.isMain = true;
        main.intensity = lightLevels[1];

        var controller = scene.CreateObject("LightingController").AddComponent<LightingController>();
        controller.directionalLight = main;
        controller.tileLightLevels = new List<float>(lightLevels);
        foreach (var door in new[] { arena.entranceDoor, arena.exitDoor })
        {
            var obj = scene.CreateObject("ArenaLight");
            obj.transform.position = door.transform.position;
            var light = obj.AddComponent<Light2D>();
            light.color = doorLightColour;
            light.radius = 3f;
            // Lit only on a floor of level 0 or below, when the controller says so.
            light.enabled = false;
            obj.AddComponent<FlickerLights>().frequency = 0.2f;
            controller.lights.Add(light);
        }
        return controller;
    }

    /// <summary>The town's hedge, houses, castle front and fountain as solid walls, and the castle portal; shown only in town.</summary>
    static SceneObject BuildTownWalls(Scene scene)
    {
        var root = scene.CreateObject("TownWalls");
        int layer = Layers.Get("Wall");
        foreach (var (centre, size) in TownMap.Solid())
        {
            var wall = scene.CreateObject("TownWall", root.transform);
            wall.tag = "Wall";
            wall.layer = layer;
            wall.transform.position = new Vector3(centre, 0f);
            wall.AddComponent<BoxCollider>().size = size;
        }
        PortalBuilder.AddPortal<TeleportToCastle>(scene, root.transform, "CastlePortal", TownMap.CastlePortal, "portal_castle");
        TownDoorBuilder.Build(scene, root.transform);
        root.SetActive(false);
        return root;
    }

    /// <summary>The arena's ring of walls: the dungeon's wall set, which the town replaces with its own.</summary>
    static SceneObject? ArenaRing(ArenaBuilder.Arena arena)
    {
        var root = arena.entranceDoor.transform.parent;
        if (root is null) return null;
        foreach (var child in root.Children)
            if (child.sceneObject.name == ArenaRingName) return child.sceneObject;
        return null;
    }

    static void BuildMusic(MusicManager music)
    {
        var source = music.sceneObject.AddComponent<AudioSource>();
        source.loop = true;
        source.channel = AudioChannel.Music;
        music.source = source;
        music.titleScreen = GameAudio.Music(MusicBank.Title);
        music.zorvTheme = GameAudio.Music(MusicBank.Dungeon);
        music.boss1 = GameAudio.Music(MusicBank.Boss);
        music.victoryMusic = GameAudio.Music(MusicBank.Victory);
        music.townMusic = GameAudio.Music(MusicBank.Town);
        music.storyMusic = GameAudio.Music(MusicBank.Story);
        music.gameOverMusic = GameAudio.Music(MusicBank.GameOver);
    }

    static AudioSource AddSound(Scene scene, Transform parent, string name, AudioClip clip)
    {
        var source = scene.CreateObject(name, parent).AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }
}
