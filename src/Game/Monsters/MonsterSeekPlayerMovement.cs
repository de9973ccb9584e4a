namespace Hollowdeep;

/// <summary>
/// Chases the hero: while a ray against the hero's and the walls' layers reaches the hero first, the monster walks
/// straight at it at a fifth of its speed; otherwise its seek follower takes it along a path around the walls
/// (and stands while either of the hero's time factors is 0).
/// </summary>
public class MonsterSeekPlayerMovement : MonsterMovementTypeBase
{
    const float RayLength = 100f;
    const float WalkSpeedDivisor = 5f;

    public static readonly int mask = LayerMask.Of("PlayerLayer", "Wall");

    public SeekObjectFollowerController? seeker;
    public ScanState state;

    public override void Initialize(Monster monster_)
    {
        base.Initialize(monster_);
        var follower = monster_.GetComponent<SeekObjectFollowerController>() ?? monster_.sceneObject.AddComponent<SeekObjectFollowerController>();
        var hero = MainCharacterController.instance;
        if (hero != null) follower.Init(hero.sceneObject);
        seeker = follower;
        state = ScanState.PATH;
    }

    public override void Tick(float deltaTime)
    {
        var hero = MainCharacterController.instance;
        if (monster == null || monster.isDead || !monster.isActiveAndEnabled || hero == null || seeker == null) return;
        var from = monster.transform.position;
        var to = hero.transform.position;
        var toHero = (to - from) * 2f;
        var hit = Physics2D.Raycast(new Vector2(from.X, from.Y), new Vector2(toHero.X, toHero.Y), RayLength, mask);
        // A ray that meets nothing counts as the hero out of sight.
        if (hit.collider is not null && hit.collider.CompareTag("Player"))
        {
            state = ScanState.WALK;
            seeker.enabled = false;
            monster.transform.position = Mathf.MoveTowards(from, to, monster.flyspeed / WalkSpeedDivisor * deltaTime);
        }
        else
        {
            state = ScanState.PATH;
            seeker.enabled = true;
            seeker.canMove = hero.hostileSimulationSpeed > 0f && hero.simulationSpeed > 0f;
        }
    }

    public override string GetKey() => ContentKeys.MoveSeekPlayer;
}
