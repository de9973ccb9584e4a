namespace Hollowdeep;

/// <summary>Walking input, facing, the aim arrow and target selection.</summary>
public partial class MainCharacterController
{
    const float AimTurnDegreesPerSecond = 720f;

    /// <summary>Reads the stick or the arrow keys (W, A, S, D alike), turns the sprite and picks the nearest monster.</summary>
    public void ChangePosition()
    {
        float speed = moveSpeed * simulationSpeed;
        float vx = 0f, vy = 0f;
        int h = 0, v = 0;
        // While a screen in town has the keys (a shop), the arrows steer its focus, not the hero. In combat every
        // screen freezes play by itself (the overlay, the reveal, the pause menu).
        bool free = state != LevelState.TOWN || scene.focus.screen is null;
        if (free && Input.activeDevice != InputDevice.None)
        {
            var direction = Input.Direction;
            vx = direction.X * speed;
            vy = direction.Y * speed;
            // A facing sign needs any push to the right or up, but a full push to the left or down.
            h = Mathf.CeilToInt(direction.X);
            v = Mathf.CeilToInt(direction.Y);
        }
        else if (free)
        {
            // Up is read after Down and Right after Left, so the later key wins when both are held.
            if (Input.GetKey(Key.DownArrow) || Input.GetKey(Key.S))
            {
                vy = -speed;
                v = -1;
            }
            if (Input.GetKey(Key.UpArrow) || Input.GetKey(Key.W))
            {
                vy = speed;
                v = 1;
            }
            if (Input.GetKey(Key.LeftArrow) || Input.GetKey(Key.A))
            {
                vx = -speed;
                h = -1;
            }
            if (Input.GetKey(Key.RightArrow) || Input.GetKey(Key.D))
            {
                vx = speed;
                h = 1;
            }
        }
        movementVector = new Vector2(vx, vy);

        UpdateFacing(h, v);
        if (state == LevelState.COMBAT) SelectClosestTarget();

        var velocity = physics is not null ? physics.velocity : Vector2.Zero;
        canFire = velocity.X == 0f && velocity.Y == 0f;
        if (canFire) return;
        TurnAimArrow(vx, vy);
    }

    void UpdateFacing(int h, int v)
    {
        var previous = currentDirection;
        if (canFire && selectedEnemy != null)
        {
            // An aiming hero faces the target, always to the left or the right.
            var d = PlanarDirection(transform.position, selectedEnemy.transform.position);
            currentDirection = d.Y < 0f ? FacingDirection.DOWN : FacingDirection.UP;
            h = d.X < 0f ? -1 : 1;
        }
        else if (v == 1)
        {
            currentDirection = FacingDirection.UP;
        }
        else if (v == -1)
        {
            currentDirection = FacingDirection.DOWN;
        }
        if (h == 1) currentDirection = FacingDirection.RIGHT;
        else if (h == -1) currentDirection = FacingDirection.LEFT;

        if (currentDirection == previous) return;
        characterSpriteRenderer ??= GetComponent<SpriteRenderer>();
        if (characterSpriteRenderer is not null) characterSpriteRenderer.flipX = currentDirection == FacingDirection.LEFT;
        animManager?.Play(AnimationName(currentDirection), false, false, false);
    }

    static string AnimationName(FacingDirection facing) => facing switch
    {
        FacingDirection.UP => "up",
        FacingDirection.DOWN => "down",
        _ => "right",
    };

    void SelectClosestTarget()
    {
        if (spawnController == null) return;
        var closest = spawnController.FindClosestTarget(transform.position);
        if (closest == null || closest == selectedEnemy) return;
        if (selectedEnemy != null && selectedEnemy.healthBar != null) selectedEnemy.healthBar.DeselectEntity();
        selectedEnemy = closest;
        var bar = closest.healthBar;
        if (bar == null) return;
        bar.sceneObject.SetActive(true);
        bar.SelectEntity();
    }

    void TurnAimArrow(float vx, float vy)
    {
        if (rotationIndicator == null) return;
        float angle = MathF.Atan2(vx, -vy) * Mathf.Rad2Deg - 180f;
        rotationIndicator.rotation = Rotation.RotateTowards(
            rotationIndicator.rotation, Rotation.Euler(0f, 0f, angle), AimTurnDegreesPerSecond * Time.unscaledDeltaTime);
    }

    /// <summary>The unit direction in the playfield (depth 0); straight down when the points coincide.</summary>
    static Vector3 PlanarDirection(Vector3 from, Vector3 to)
    {
        var d = new Vector3(to.X - from.X, to.Y - from.Y, 0f);
        float length = d.Length();
        return length > 0f ? d / length : -Vector3.UnitY;
    }
}
