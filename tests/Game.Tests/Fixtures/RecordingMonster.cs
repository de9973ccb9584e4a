namespace Hollowdeep.Game.Tests.Fixtures;

/// <summary>A monster that notes every hit it takes before taking it.</summary>
public sealed class RecordingMonster : Monster
{
    public readonly List<(int amount, bool isCrit, float time)> hits = new();

    public int deaths;

    public override void ApplyDamage(int amount, bool isCrit)
    {
        hits.Add((amount, isCrit, scene.clock.time));
        base.ApplyDamage(amount, isCrit);
    }

    public override void DODeath()
    {
        deaths++;
        base.DODeath();
    }
}
