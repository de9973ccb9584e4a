namespace Hollowdeep.Content;

/// <summary>
/// Builds the one game scene. Order matters: the design data loader comes first (everything after it may read
/// the data), then the sprite sheets, the camera, the managers, the arena and the hero, which reads all of
/// them when it starts.
/// </summary>
public static class SceneBuilder
{
    /// <summary>Pixels of the 960-high picture per world unit.</summary>
    public const float ScreenPixelsPerUnit = 54f;

    /// <summary>
    /// Half the height of the view in world units: the arena's floor with its top wall and exit door (14 units) fits
    /// between the HUD strip and the skill bar, and its 9 units of width with the side walls fit the 9:16 picture.
    /// </summary>
    public const float ViewHalfHeight = Canvas.ReferenceHeight / (2f * ScreenPixelsPerUnit);

    /// <summary>The shares of the picture's height under the HUD strip at the top and the skill bar at the bottom.</summary>
    public const float HudShare = HudBuilder.StripHeight / Canvas.ReferenceHeight;
    public const float HudBottomShare = SkillBarBuilder.BarHeight / Canvas.ReferenceHeight;

    /// <summary>Where the camera rests inside its rig; the hero's camera shake returns it here.</summary>
    public static readonly Vector3 CameraLocalPosition = new(3f, 7f, -40f);

    /// <summary>The rig puts the camera's rest position where the follow will keep it: the arena clear of the HUD.</summary>
    static readonly Vector3 CameraRigPosition = new(
        PlayView.CameraCentre(new Vector2(ArenaBuilder.Width / 2f, ArenaBuilder.Height / 2f), ViewHalfHeight, HudShare, HudBottomShare, PlayView.BandMin, PlayView.BandMax)
            - new Vector2(CameraLocalPosition.X, CameraLocalPosition.Y),
        0f);

    public static MainCharacterController Build(Scene scene, BuildOptions? options = null)
    {
        scene.MakeCurrent();
        LocalDataLoader.Create(scene, options?.dataFile);
        GameArt.Build();

        var camera = BuildCamera(scene);
        scene.CreateObject("UIController").AddComponent<UIController>();
        scene.CreateObject("MusicManager").AddComponent<MusicManager>();
        scene.CreateObject("SoundEffects").AddComponent<SoundEffects>();
        scene.CreateObject("WebServiceHelper").AddComponent<WebServiceHelper>();
        var arsenal = CombatBuilder.Build(scene);
        var monsters = MonsterBuilder.Build(scene);
        var skills = SkillBuilder.Build(scene, arsenal.factory);

        var arena = ArenaBuilder.Build(scene);

        var hero = HeroBuilder.Build(scene);
        hero.mainCamera = camera;
        CombatBuilder.Arm(hero, arsenal);
        hero.synergyFactory = skills;
        HeroEffectsBuilder.Build(scene, hero);
        hero.spawnController = monsters.spawner;
        hero.bossSpawner = monsters.bossSpawner;
        hero.spawnStartDoor = arena.entranceDoor;
        hero.nextLevelDoor = arena.exitDoor;
        hero.astarSystem = arena.astar;
        hero.developerCheats = options?.developerCheats == true;
        if (hero.developerCheats) scene.CreateObject("DeveloperCheatKeys").AddComponent<DeveloperCheatKeys>().hero = hero;
        LayoutBuilder.Build(scene, arena, hero);
        var ui = HudBuilder.Build(scene, hero);
        SkillBarBuilder.Build(scene, ui, skills);
        RewardBuilder.Build(scene, hero, ui, arsenal);

        if (options?.startInTown == true) scene.CreateObject("StartInTown").AddComponent<StartInTownSwitch>();
        WorldBuilder.Build(scene, hero, arena);
        if (options?.startInRoom == true)
        {
            var start = scene.CreateObject("StartInRoom").AddComponent<StartInRoomSwitch>();
            start.floor = options.floor;
            start.equipKey = options.equipKey;
            start.bossFloor = options.bossFloor;
            if (options.showReward is not null) scene.CreateObject("ShowReward").AddComponent<ShowRewardSwitch>().reward = options.showReward;
        }
        else if (!string.IsNullOrEmpty(options?.equipKey))
        {
            scene.CreateObject("DeveloperEquip").AddComponent<DeveloperEquip>().equipKey = options.equipKey;
        }
        if (options?.openScreen is { } screen) scene.CreateObject("OpenScreen").AddComponent<OpenScreenSwitch>().screen = screen;
        return hero;
    }

    static Camera BuildCamera(Scene scene)
    {
        var rig = scene.CreateObject("CameraRig");
        rig.transform.position = CameraRigPosition;
        var obj = scene.CreateObject("MainCamera", rig.transform);
        obj.tag = Camera.MainCameraTag;
        obj.transform.localPosition = CameraLocalPosition;
        var camera = obj.AddComponent<Camera>();
        camera.orthographicSize = ViewHalfHeight;
        return camera;
    }
}
