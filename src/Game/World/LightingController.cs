namespace Hollowdeep;

/// <summary>Sets the scene's main light for the hero's floor, and switches the arena's point lights.</summary>
public class LightingController : Behaviour
{
    /// <summary>The main light on a floor level past the end of <see cref="tileLightLevels"/>.</summary>
    const float UnlistedLevelIntensity = 0.8f;
    const float TownIntensity = 1f;

    public Light2D? directionalLight;
    public List<Light2D> lights = new();
    public static LightingController? instance => Scene.Service<LightingController>();
    public List<float> tileLightLevels = new();

    protected override void Awake() => scene.services.Register(this);

    /// <summary>
    /// The main light takes the floor's entry of <see cref="tileLightLevels"/> (indexed by the level itself), or full
    /// light in town. The point lights only ever come on at a level of 0 or below, each on a coin toss.
    /// </summary>
    public void UpdateLights()
    {
        var hero = MainCharacterController.instance;
        if (hero is null) return;
        int floor = hero.Level;
        // A negative level has no entry either (it would index before the list).
        float intensity = floor >= 0 && floor < tileLightLevels.Count ? tileLightLevels[floor] : UnlistedLevelIntensity;
        foreach (var light in lights)
            if (light is not null) light.enabled = floor <= 0 && Rng.Range(1, 3) == 2;
        if (directionalLight is not null) directionalLight.intensity = hero.state == LevelState.TOWN ? TownIntensity : intensity;
    }
}
