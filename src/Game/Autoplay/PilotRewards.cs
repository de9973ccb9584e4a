namespace Hollowdeep;

/// <summary>
/// Where the scripted player finds rewards to take: the closed chest standing in the room, or a reward bag in the
/// boss room. A reward it has walked to for too long without taking it is given up until the room changes.
/// </summary>
sealed class PilotRewards
{
    List<LootPickupController>? chests;
    object? goal;
    float goalSeconds;
    readonly HashSet<object> givenUp = new();
    int room = -1;

    /// <summary>The position of the next reward to take, or null when there is none.</summary>
    public Vector3? Next(MainCharacterController hero, float frameSeconds, float giveUpSeconds)
    {
        int roomKey = hero.levelSubSection + 100 * hero.Level + (hero.BossFight ? 10000 : 0);
        if (roomKey != room)
        {
            room = roomKey;
            givenUp.Clear();
        }
        object? found = null;
        Vector3 at = default;
        chests ??= hero.wallController != null ? hero.wallController.GetComponentsInChildren<LootPickupController>(includeInactive: true) : new();
        foreach (var chest in chests)
        {
            if (chest == null || !chest.canBeOpened || givenUp.Contains(chest)) continue;
            (found, at) = (chest, chest.transform.position);
            break;
        }
        var bags = hero.whiteBagItems;
        if (found is null && bags != null && bags.activeInHierarchy)
        {
            foreach (var bag in bags.transform.Children)
            {
                if (!bag.sceneObject.activeSelf || givenUp.Contains(bag)) continue;
                (found, at) = (bag, bag.position);
                break;
            }
        }
        if (found is null) return null;
        if (!ReferenceEquals(found, goal))
        {
            goal = found;
            goalSeconds = 0f;
        }
        goalSeconds += frameSeconds;
        if (goalSeconds < giveUpSeconds) return at;
        givenUp.Add(found);
        return null;
    }
}
