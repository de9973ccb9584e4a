using System.Globalization;

namespace Hollowdeep;

/// <summary>
/// The bar across the top of the play area during a boss fight: the boss's name, the hit points still to take (for
/// the splitting boss, those of every body to come as well), a notch at half where the second phase begins, and the
/// phase itself: "PHASE I", then "PHASE II" with the fill turned to its fiercer colour. Shown while the fight lasts.
/// It reads the spawner's live list each frame and owns nothing else, so it can sit wherever its panel is put.
/// </summary>
public sealed class BossHealthBar : Behaviour
{
    const float FillRate = 1.5f;
    public const string Phase1Text = "PHASE I";
    public const string Phase2Text = "PHASE II";

    public SceneObject? panel;
    public UIImage? fill;
    public UILabel? nameLabel;
    public UILabel? phaseLabel;
    public Color phase1Colour = new(0.93f, 0.45f, 0.16f);
    public Color phase2Colour = new(0.86f, 0.12f, 0.32f);

    int fightHitPoints;
    string? shownName;
    string? shownPhase;
    int shownBodies = -1;

    /// <summary>The share of the fight's hit points still to take, 0..1.</summary>
    public float fraction { get; private set; }

    protected override void Update()
    {
        var hero = MainCharacterController.instance;
        var spawner = ImmobileSpawnController.instance;
        if (hero == null || spawner == null || !hero.BossFight || hero.state != LevelState.COMBAT)
        {
            Hide(hero == null || !hero.BossFight);
            return;
        }
        BossMonsterBase? first = null;
        int remaining = 0, bodies = 0;
        bool secondPhase = false;
        var live = spawner.activeMonsters;
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i] is not BossMonsterBase boss || boss == null) continue;
            first ??= boss;
            remaining += boss.RemainingHitPoints();
            if (!boss.isDead) bodies++;
            secondPhase |= boss.phase == BossPhase.PHASE_2;
        }
        if (first is null)
        {
            Hide(false);
            return;
        }
        fightHitPoints = Math.Max(fightHitPoints, first.FightHitPoints());
        fraction = fightHitPoints > 0 ? Mathf.Clamp01(remaining / (float)fightHitPoints) : 0f;
        Show(first, secondPhase, bodies);
    }

    void Show(BossMonsterBase boss, bool secondPhase, int bodies)
    {
        if (panel is not null && !panel.activeSelf) panel.SetActive(true);
        if (fill is not null)
        {
            fill.fillAmount = Mathf.MoveTowards(fill.fillAmount, fraction, FillRate * Time.deltaTime);
            fill.color = secondPhase ? phase2Colour : phase1Colour;
        }
        if (nameLabel is not null && shownName != boss.name) nameLabel.text = shownName = boss.name;
        if (phaseLabel is null) return;
        if (boss.phase == BossPhase.NO_PHASES)
        {
            // A boss outside the phases shows how many of its bodies are still standing.
            if (bodies == shownBodies) return;
            shownBodies = bodies;
            phaseLabel.text = shownPhase = "x" + bodies.ToString(CultureInfo.InvariantCulture);
            return;
        }
        string phase = secondPhase ? Phase2Text : Phase1Text;
        if (shownPhase != phase) phaseLabel.text = shownPhase = phase;
    }

    /// <summary>Hides the bar; a fight that is over also forgets its hit points, so the next boss starts full.</summary>
    void Hide(bool fightOver)
    {
        if (panel is not null && panel.activeSelf) panel.SetActive(false);
        if (!fightOver) return;
        fightHitPoints = 0;
        fraction = 0f;
        shownBodies = -1;
        if (fill is not null) fill.fillAmount = 1f;
    }
}
