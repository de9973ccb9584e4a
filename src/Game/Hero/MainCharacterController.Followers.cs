namespace Hollowdeep;

/// <summary>
/// The followers round the hero: those hired (the model's list) and those won during the run by powerups. The run's
/// followers are kept beside the model's, as run weapons are, so rebuilding from the model does not lose them.
/// </summary>
public partial class MainCharacterController
{
    const float HelperRemoveSeconds = 0.1f;

    /// <summary>The powerups whose followers joined during this run, in the order they came.</summary>
    readonly List<Powerup> runHelpers = new();

    /// <summary>How many followers are round the hero now.</summary>
    public int helperCount => helpers.Count;

    /// <summary>Rebuilds every follower: the hired ones from the model, then those of the run.</summary>
    public void SyncHelpers()
    {
        ClearHelpers();
        foreach (var entry in model.followers) AddHelper(entry);
        foreach (var powerup in runHelpers) SpawnHelper(powerup);
    }

    public void ClearHelpers()
    {
        foreach (var helper in helpers) Destroy(helper, HelperRemoveSeconds);
        helpers.Clear();
    }

    /// <summary>A hired follower, made from the hero's follower template and seeded from its entry.</summary>
    public void AddHelper(FollowersVO vo)
    {
        if (helperPrefab == null) return;
        var obj = Instantiate(helperPrefab, transform.position, Quaternion.Identity);
        obj.GetComponent<Helper>()?.Seed(vo);
        helpers.Add(obj);
    }

    /// <summary>A follower won from a powerup: its own template, unseeded, kept for the rest of the run.</summary>
    public void AddHelper(Powerup powerup)
    {
        if (powerup.helperPrefab == null) return;
        runHelpers.Add(powerup);
        SpawnHelper(powerup);
    }

    void SpawnHelper(Powerup powerup)
    {
        if (powerup == null || powerup.helperPrefab == null) return;
        helpers.Add(Instantiate(powerup.helperPrefab, transform.position, Quaternion.Identity));
    }
}
