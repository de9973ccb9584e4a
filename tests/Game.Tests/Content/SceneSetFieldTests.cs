/*
 * Builds the whole game scene and looks for fields that were left unset. The table pairs a type
 * with field names; the test walks every object, matches its behaviours against the table and
 * reads the named fields by reflection. Names are plain strings, so renaming a field in the game
 * means changing it here too.
 */
using System.Collections;
using System.Reflection;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Content;

/// <summary>
/// The pieces the scene hands to the game's objects (templates, effects, sounds, screens): every object of each
/// type below, anywhere in the built scene, must have each listed field set (a list must not be empty).
/// </summary>
public sealed class SceneSetFieldTests
{
    // Extend a row when a piece arrives (the weapon ladder: "weaponLevels"; the reward bags: "whiteBagItems";
    // the skill factory: "synergyFactory").
    static readonly (Type owner, string[] fields)[] sceneSet =
    [
        (typeof(MainCharacterController),
        [
            "anim", "mainCamera", "spawnController", "wallController", "weaponsFactory", "defaultWeapon", "bulletPrefab",
            "staffBullet", "swordBullet", "daggerBullet", "bowBullet", "nextLevelDoor", "nextLevelStairs", "spawnStartDoor",
            "LevelUpEffect", "teleportSound", "pixelationEffect", "astarSystem", "rotationIndicator", "bossSpawner",
        ]),
        (typeof(ImmobileSpawnController), ["spawnLocationList", "waypointList", "spawnEffect", "bossSpawner", "customMonsterPrefab"]),
        (typeof(SpawnerBase), ["prefabsToSpawn"]),
        (typeof(UIController),
        [
            "mainCharacter", "hurtImage", "xpBar", "hpBar", "goldText", "LevelUpCanvas", "hurtSound", "gameoverSkull",
            "goldCollectSound", "ContinueButton", "gameOver", "titleScreen", "currentFloorLabel", "storyController", "playerLevelLabel",
        ]),
        (typeof(TurretTrap), ["bulletPrefab"]),
        (typeof(NextLevelPortal), ["portalObject"]),
        (typeof(MusicManager), ["zorvTheme", "boss1", "victoryMusic", "townMusic", "titleScreen"]),
    ];

    [Fact]
    public void BuiltScene_SetsEveryPieceTheGameIsHanded()
    {
        using var game = new GameFixture();
        var unset = new List<string>();
        var found = new HashSet<Type>();

        foreach (var behaviour in Behaviours(game.scene))
        {
            foreach (var (owner, fields) in sceneSet)
            {
                // Subclasses match as well, so a row for a base class covers its descendants, and
                // one behaviour may be checked by several rows.
                if (!owner.IsInstanceOfType(behaviour)) continue;
                found.Add(owner);
                foreach (var name in fields)
                {
                    // The search covers public instance fields, inherited ones included. A name
                    // that matches none throws, so a misspelt entry cannot pass unnoticed.
                    var field = behaviour.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)
                        ?? throw new InvalidOperationException($"{owner.Name} has no field {name}");
                    // Failures are gathered and not thrown at once, so one run reports every
                    // missing piece.
                    if (!IsSet(field.GetValue(behaviour))) unset.Add($"{behaviour.GetType().Name}.{name} on {behaviour.sceneObject.name}");
                }
            }
        }

        Assert.Empty(unset);
        // A type absent from the scene would otherwise pass with nothing checked. The set counts
        // each type once, so a second row for the same type would break this comparison; extend
        // the existing row instead.
        Assert.Equal(sceneSet.Length, found.Count);
    }

    /// <summary>
    /// Order matters: the specific arms come before the catch-all, which accepts any other value,
    /// so a number or false counts as set.
    /// </summary>
    static bool IsSet(object? value) => value switch
    {
        null => false,
        Behaviour behaviour => behaviour != null,
        SceneObject obj => obj.IsAlive,
        ICollection list => list.Count > 0,
        _ => true,
    };

    /// <summary>
    /// Walks the tree with its own stack, taking in roots and all their descendants, and yields
    /// behaviours as the caller asks for them.
    /// </summary>
    static IEnumerable<Behaviour> Behaviours(Scene scene)
    {
        var pending = new Stack<Transform>();
        foreach (var root in scene.Roots) pending.Push(root.transform);
        while (pending.Count > 0)
        {
            var transform = pending.Pop();
            foreach (var behaviour in transform.sceneObject.GetComponents<Behaviour>()) yield return behaviour;
            foreach (var child in transform.Children) pending.Push(child);
        }
    }
}
