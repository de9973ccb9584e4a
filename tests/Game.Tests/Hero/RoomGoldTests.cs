/*
 * Checks how gold that is still on its way to the hero is treated by the save written when a room
 * clears. Each test builds a room of two monsters, kills them through ApplyDamage and reads the
 * stored gold back from disk. Both monsters go on the spawn list before the first kill, so the
 * room cannot clear until the second one dies.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Hero;

/// <summary>The gold of the kill that clears a room comes 0.75 s after the room's save; the save already counts it.</summary>
public sealed class RoomGoldTests
{
    static int StoredGold() => LocalDataLoader.LoadPlayerFromDisk()!.gold;

    [Fact]
    public void LastKillsGold_IsInTheSaveRightAfterTheClear_AndCountedOnceWhenItArrives()
    {
        using var fight = new Fight();
        fight.hero.model.gold = 100;
        var first = fight.AddMonster(new Vector3(1f, 1f, 0f), hp: 5);
        var last = fight.AddMonster(new Vector3(6f, 1f, 0f), hp: 5);
        first.goldAmount = 7;
        last.goldAmount = 50;
        fight.spawner.AddMonsterToSpawnList(first);
        fight.spawner.AddMonsterToSpawnList(last);

        first.ApplyDamage(100, false);
        fight.StepSeconds(0.2f);
        last.ApplyDamage(100, false);

        // Quitting now, before either coin has landed, loses nothing.
        Assert.True(fight.hero.nextLevelDoor!.activeSelf);
        // 100 at the start plus 7 and 50 makes 157 on disk, while the model still holds 100
        // because neither coin has been paid.
        Assert.Equal(157, StoredGold());
        Assert.Equal(100, fight.hero.model.gold);

        // 1.5 s is past both payments, so coins counted twice would show as more than 157 in the
        // model or on disk.
        fight.StepSeconds(1.5f);
        Assert.Equal(157, fight.hero.model.gold);
        Assert.Equal(157, StoredGold());
    }

    [Fact]
    public void GoldOfAMonsterRemovedBeforeItPaid_IsNotSaved()
    {
        using var fight = new Fight();
        var gone = fight.AddMonster(new Vector3(1f, 1f, 0f), hp: 5);
        gone.goldAmount = 30;
        var last = fight.AddMonster(new Vector3(6f, 1f, 0f), hp: 5);
        last.goldAmount = 0;
        fight.spawner.AddMonsterToSpawnList(gone);
        fight.spawner.AddMonsterToSpawnList(last);

        gone.ApplyDamage(100, false);
        // Removing the body takes its pending 30 with it. The last monster carries 0, so gold in
        // the save could only come from the removed one.
        fight.scene.DestroyImmediate(gone.sceneObject);
        last.ApplyDamage(100, false);

        Assert.Equal(0, StoredGold());
    }
}
