namespace Hollowdeep;

/// <summary>The screens around play: title, game over with its blinking skull, boss victory, the overlay, the story.</summary>
public partial class UIController
{
    /// <summary>The revive on the game-over screen costs this much gold; below it the control is hidden.</summary>
    public const int ContinuePrice = MainCharacterController.RevivePrice;
    const float SkullBlinkSeconds = 0.5f;
    const float OverlayFadeSeconds = 0.5f;

    Routine? skullRoutine;

    // ---- title ----

    /// <summary>The title screen's start: off to town.</summary>
    public void StartGame()
    {
        titleScreen?.SetActive(false);
        if (mainCharacter is not null) mainCharacter.state = LevelState.TOWN;
        MusicManager.instance?.PlayTownMusic();
    }

    /// <summary>The castle entrance in town: the story plays, then the run starts.</summary>
    public void EnterCastle()
    {
        if (storyController is not null)
        {
            storyController.sceneObject.SetActive(true);
            storyController.PlayStoryThenStart();
        }
        var door = mainCharacter?.spawnStartDoor;
        if (mainCharacter is not null && door is not null) mainCharacter.transform.position = door.transform.position;
    }

    /// <summary>The free continue after a game over: the story plays, then the hero is revived.</summary>
    public void ContinueWithAd()
    {
        titleScreen?.SetActive(false);
        if (storyController is null) return;
        storyController.sceneObject.SetActive(true);
        storyController.PlayStoryThenContinue();
    }

    // ---- game over ----

    public void ShowGameOver()
    {
        gameOver?.SetActive(true);
        int gold = mainCharacter?.model.gold ?? 0;
        ContinueButton?.sceneObject.SetActive(gold >= ContinuePrice);
        MusicManager.instance?.PlayGameOverSong();
        if (skullRoutine is not null) StopRoutine(skullRoutine);
        skullRoutine = StartRoutine(DOBlinkSkull());
    }

    public void HideGameOver() => gameOver?.SetActive(false);

    /// <summary>Blinks the skull while the hero is dead; ends at the first look that finds it alive.</summary>
    IEnumerator<Wait?> DOBlinkSkull()
    {
        while (mainCharacter is not null && mainCharacter.state == LevelState.DEAD)
        {
            if (gameoverSkull is not null) gameoverSkull.sprite = gameOverSkull1;
            yield return Wait.Seconds(SkullBlinkSeconds);
            if (gameoverSkull is not null) gameoverSkull.sprite = gameOverSkull2;
            yield return Wait.Seconds(SkullBlinkSeconds);
        }
    }

    // ---- boss victory, magic shop ----

    public void ShowBossVictoryScreen() => bossVictoryScreen?.SetActive(true);

    public void ShowMagicShop()
    {
        magicShop?.SetActive(true);
        if (mainCharacter is not null) mainCharacter.simulationSpeed = 0f;
    }

    // ---- the overlay that freezes play ----

    /// <summary>The overlay opened between floors, with the powerup choice over it.</summary>
    public void ShowLevelUp()
    {
        bossVictoryScreen?.SetActive(false);
        currentSelection = null;
        ShowInventory();
        GenerateTolvaneSkillList();
        if (levelupChoicePanel != null) levelupChoicePanel.SetActive(options.Count > 0);
    }

    public void ShowInventory()
    {
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.SHOW_INVENTORY);
        openInventorySound?.Play();
        if (levelupChoicePanel != null) levelupChoicePanel.SetActive(false);
        if (LevelUpCanvas is not null)
        {
            LevelUpCanvas.sceneObject.SetActive(true);
            Tweens.Fade(LevelUpCanvas, 1f, OverlayFadeSeconds);
            LevelUpCanvas.blocksRaycasts = true;
        }
        if (mainCharacter is not null) mainCharacter.simulationSpeed = 0f;
    }

    public void HideLevelUp()
    {
        if (levelupChoicePanel != null) levelupChoicePanel.SetActive(false);
        if (LevelUpCanvas is not null)
        {
            LevelUpCanvas.blocksRaycasts = false;
            Tweens.Kill(LevelUpCanvas);
            // Closed at alpha 0, so that the next opening fades in again.
            LevelUpCanvas.alpha = 0f;
            LevelUpCanvas.sceneObject.SetActive(false);
        }
        if (mainCharacter is not null)
        {
            mainCharacter.simulationSpeed = 1f;
            mainCharacter.UpgradePicked();
            mainCharacter.SyncHelpers();
        }
        SyncSynergyUI();
        ReturnToDoor();
    }
}
