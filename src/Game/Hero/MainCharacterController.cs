namespace Hollowdeep;

/// <summary>
/// The hero: the one character the player steers. Holds run-time state only; the persistent numbers live in
/// <see cref="model"/>. Creation runs in <see cref="Start"/>, after every manager (and the design data loader,
/// made first) has registered itself in its Awake; <see cref="instance"/> is already set in Awake so that
/// objects made after the hero find it from their own creation on.
/// </summary>
public partial class MainCharacterController : Behaviour
{
    const int TargetFrameRate = 60;
    const float WalkFrameSeconds = 0.25f;
    const float TitleMusicVolume = 0.8f;

    public FrameAnimator? anim;
    public AnimationSet? animManager;
    float reloadTimeLeft;
    public int weaponLevel;
    readonly List<SceneObject> helpers = new();
    public SceneObject? helperPrefab;
    public List<Weapon> weaponLevels = new();
    public static MainCharacterController? instance => Scene.Service<MainCharacterController>();
    public SceneObject? bulletPrefab;
    public SceneObject? staffBullet;
    public SceneObject? swordBullet;
    public SceneObject? daggerBullet;
    public SceneObject? bowBullet;
    public List<Weapon> equippedWeapons = new();
    public List<Weapon> temporaryEquippedWeapons = new();
    public List<WeaponEffect> weaponEffects = new();
    public List<WeaponEffect> temporaryWeaponEffects = new();

    /// <summary>What stat powerups have added this run; kept like the run weapons and laid over every stat recomputation.</summary>
    public readonly RunBonus runBonus = new();
    public Weapon? defaultWeapon;
    public SceneObject? defaultBulletPrefab;
    public float moveSpeed = 1f;
    public Camera? mainCamera;
    public BossSpawner? bossSpawner;
    public bool BossFight;
    readonly int maxHp = 100;
    public float simulationSpeed = 1f;
    public float hostileSimulationSpeed = 1f;
    public bool canFire;
    public Body? physics;
    public ImmobileSpawnController? spawnController;
    public Monster? selectedEnemy;
    public int levelSubSection;
    public WeaponsFactory? weaponsFactory;
    public SynergyGameEntityFactory? synergyFactory;
    public WallController? wallController;
    public SceneObject? nextLevelDoor;
    public SceneObject? nextLevelStairs;
    public List<Powerup> possiblePowerups = new();
    public int MAX_SUBSECTION_ROOMS = 5;
    public SceneObject? foundLootFlourishPrefab;
    public int runLevel;
    Vector3 startSpawnLocation;
    public SceneObject? spawnStartDoor;
    public SceneObject? LevelUpEffect;
    public AudioSource? teleportSound;
    public PixelationEffect? pixelationEffect;
    public PlayerModel model = new();
    public PlayerShowStatusCanvas? statusCanvas;
    public Sprite? goldSprite;
    public SceneObject? whiteBagItems;
    public Sprite? defaultWeaponSprite;
    Vector2 movementVector;

    /// <summary>The walk the input asks for this frame, before walls stop it.</summary>
    public Vector2 wantedVelocity => movementVector;
    public bool screenShakeActive;
    SpriteRenderer? characterSpriteRenderer;
    public Transform? rotationIndicator;
    public AstarScanner? astarSystem;
    public LevelState state = LevelState.COMBAT;
    FacingDirection currentDirection = FacingDirection.UP;

    public int Hp
    {
        get => model.hp;
        set => model.hp = value;
    }

    public int MaxHp
    {
        get => model.maxHp;
        set => model.maxHp = value;
    }

    public int Damage
    {
        get => model.damage;
        set => model.damage = value;
    }

    public float Xp => model.xp;

    public float BulletReloadTime
    {
        get => model.bulletReloadTime;
        set => model.bulletReloadTime = value;
    }

    /// <summary>The dungeon floor level of the run.</summary>
    public int Level
    {
        get => model.level;
        set => model.level = value;
    }

    public int PlayerLevel
    {
        get
        {
            float xp = model.xp;
            return Mathf.RoundToInt((xp * xp - 5f * xp) * 5f);
        }
    }

    public float CritChance
    {
        get => model.critChance;
        set => model.critChance = value;
    }

    public float CritMultiplier
    {
        get => model.critMultiplier;
        set => model.critMultiplier = value;
    }

    protected override void Awake() => scene.services.Register(this);

    /// <summary>Listens to <paramref name="held"/>: its changes reach this hero and this scene's HUD only.</summary>
    void Attach(PlayerModel held)
    {
        Detach(held);
        held.DataChanged += PlayerModelChanged;
        held.levelUp += LevelUp;
        held.drawUI += RedrawHud;
    }

    void Detach(PlayerModel held)
    {
        held.DataChanged -= PlayerModelChanged;
        held.levelUp -= LevelUp;
        held.drawUI -= RedrawHud;
    }

    void RedrawHud() => scene.services.Get<UIController>()?.DrawUI();

    protected override void Start()
    {
        Time.targetFrameRate = TargetFrameRate;
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.START_GAME);
        startSpawnLocation = transform.position;
        animManager = GetComponent<AnimationSet>();
        physics = GetComponent<Body>();
        state = LevelState.WAITING_TO_START;
        if (anim is not null) anim.speed = WalkFrameSeconds;

        var loaded = LocalDataLoader.LoadPlayerFromDisk();
        if (loaded is null)
        {
            // A first launch: the fresh save is written off the frame thread, so the first frame does not wait for the disk.
            LocalDataLoader.SavePlayerToDiskInBackground(model);
            loaded = LocalDataLoader.LoadPlayerFromDisk();
        }
        // A store that cannot keep the fresh save still leaves the hero a model to play with.
        if (loaded is not null) model = loaded;
        Attach(model);
        model.hp = maxHp;
        model.level = 1;

        var music = MusicManager.instance;
        if (music is not null) music.StartRoutine(music.PlaySound(music.titleScreen, true, TitleMusicVolume));

        UIController.instance?.DrawUI();
        SyncHelpers();
        ApplyActivatableSkills();
        ApplyWeaponProperties();
        UIController.instance?.SyncSynergyUI();
    }

    protected override void Update()
    {
        var device = Input.activeDevice;
        if (device != InputDevice.None && device != InputDevice.Touch) TouchControls.visible = false;
        // Paused: no walking, aiming or volleys begun until play goes on.
        if (Time.timeScale == 0f) return;

        switch (state)
        {
            case LevelState.COMBAT:
                ChangePosition();
                float seconds = Time.deltaTime * simulationSpeed;
                synergyFactory?.Tick(seconds);
                reloadTimeLeft -= seconds;
                if (reloadTimeLeft < 0f && canFire && selectedEnemy != null) FireBullet();
                break;
            case LevelState.TOWN:
                ChangePosition();
                break;
        }
    }

    protected override void FixedUpdate()
    {
        // Only walking states move the hero: a dead one stays where it fell.
        if (physics is not null) physics.velocity = state is LevelState.COMBAT or LevelState.TOWN ? movementVector : Vector2.Zero;
    }

    /// <summary>Hostile time: frame time scaled by both of the hero's time factors.</summary>
    public float GetEngineDeltaTime() => Time.deltaTime * simulationSpeed * hostileSimulationSpeed;
}
