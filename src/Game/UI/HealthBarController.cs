namespace Hollowdeep;

/// <summary>
/// The bar that travels with a monster: a fill that tweens to the current fraction and flashes when hit, a stack
/// of floating numbers above it (six slots 50 units apart, reused from the bottom; the stack falls back a slot a
/// second after each number) and a pulsing marker while the hero targets the monster.
/// </summary>
public class HealthBarController : Behaviour
{
    const float FillSeconds = 0.15f;
    const float SlotHeight = 50f;
    const int TopSlot = 5;
    const float SlotFallSeconds = 1f;
    const float TextSeconds = 3f;

    public SpriteFillBar? progressBar;
    public Transform? textSpawnLocation;
    public SceneObject? textFragment;
    float fragmentCount;
    public SpriteRenderer? selectionImage;
    public bool selected;

    // Tweens kept to be made again in place, so that steady hits allocate nothing.
    Tween? fillTween;
    Sequence? flash;
    Tween? flashRed;
    Tween? flashWhite;
    Tween? flashRedAgain;
    Tween? wiggleOut;
    Tween? wiggleBack;
    readonly List<NumberMotion> numberMotions = new();
    readonly List<MarkerWiggle> wiggles = new();

    // When each floating number's slot falls back (one entry per number); one routine drops them as they come due.
    readonly Queue<float> slotFalls = new();
    Routine? slotFaller;

    /// <summary>Completes the bar's running tweens, then tweens the fill to the fraction over 0.15 s.</summary>
    public void UpdateProgress(float progress)
    {
        if (progressBar is null) return;
        Tweens.Kill(progressBar, true);
        Tweens.Fill(progressBar, progress, FillSeconds, ref fillTween);
    }

    /// <summary>The fill tween, and a flash from white: red, white, red again (the bar rests red).</summary>
    public void FlashProgress(float progress)
    {
        if (progressBar is null) return;
        UpdateProgress(progress);
        progressBar.color = Color.white;
        Tweens.Sequence(ref flash)
            .Append(Tweens.Colour(progressBar, Color.red, 0.1f, ref flashRed))
            .Append(Tweens.Colour(progressBar, Color.white, 0.35f, ref flashWhite))
            .Append(Tweens.Colour(progressBar, Color.red, 0.1f, ref flashRedAgain))
            .SetTarget(progressBar);
    }

    /// <summary>One floating number in the next stack slot: yellow and a little larger, or red and twice the size when critical, then it fades.</summary>
    public void SpawnText(string textString, bool breakFromParent, bool isCrit)
    {
        if (textFragment == null || !SettingsController.current.damageNumbers) return;
        var fragment = Instantiate(textFragment, textSpawnLocation);
        var slot = new Vector3(0f, fragmentCount * SlotHeight, 0f);
        if (breakFromParent)
        {
            fragment.transform.SetParent(null, true);
            fragment.transform.SetPositionAndRotation(transform.position, Quaternion.Identity);
            Destroy(fragment, TextSeconds);
        }
        var label = fragment.GetComponent<WorldText>();
        if (label is not null) label.text = textString;
        fragment.transform.rotation = Rotation.Euler(0f, 180f, 0f);
        // A number set free of the bar takes its slot's place in the world, not the slot's offset from the origin.
        if (breakFromParent) fragment.transform.position = textSpawnLocation != null ? textSpawnLocation.TransformPoint(slot) : transform.position;
        else fragment.transform.localPosition = slot;
        fragmentCount += 1f;
        if (fragmentCount > TopSlot) fragmentCount = 0f;
        LowerStackLater();

        var motion = FreeNumberMotion();
        var sequence = Tweens.Sequence(ref motion.sequence);
        if (label is not null) sequence.Append(Tweens.Colour(label, isCrit ? Color.red : Color.yellow, 0.1f, ref motion.colour));
        sequence.Append(isCrit ? Tweens.Scale(fragment.transform, 2f, 0.25f, ref motion.scale) : Tweens.Scale(fragment.transform, 1.1f, 0.15f, ref motion.scale));
        if (label is not null) sequence.Append(Tweens.Fade(label, 0f, 1f, ref motion.fade));
        sequence.SetTarget(fragment);
        Destroy(fragment, TextSeconds);
    }

    NumberMotion FreeNumberMotion()
    {
        for (int i = 0; i < numberMotions.Count; i++)
            if (!numberMotions[i].running) return numberMotions[i];
        var motion = new NumberMotion();
        numberMotions.Add(motion);
        return motion;
    }

    /// <summary>A second from now the stack falls back a slot (routines stop with the bar, and so do the pending falls).</summary>
    void LowerStackLater()
    {
        if (slotFaller is null || !slotFaller.isRunning)
        {
            slotFalls.Clear();
            slotFalls.Enqueue(scene.clock.time + SlotFallSeconds);
            slotFaller = StartRoutine(LowerStack());
            return;
        }
        slotFalls.Enqueue(scene.clock.time + SlotFallSeconds);
    }

    IEnumerator<Wait?> LowerStack()
    {
        // Resumed in the routine phase, as a one-second wait started with each number would be.
        while (true)
        {
            yield return null;
            while (slotFalls.Count > 0 && scene.clock.time >= slotFalls.Peek())
            {
                slotFalls.Dequeue();
                fragmentCount = MathF.Max(0f, fragmentCount - 1f);
            }
        }
    }

    public void ClearAllText()
    {
        if (textSpawnLocation == null) return;
        for (int i = 0; i < textSpawnLocation.childCount; i++) Destroy(textSpawnLocation.GetChild(i).sceneObject);
    }

    /// <summary>Shows the marker and starts its pulse; selecting a selected bar starts a second, overlapping pulse.</summary>
    public void SelectEntity()
    {
        if (selectionImage is null) return;
        selectionImage.sceneObject.SetActive(true);
        selected = true;
        RunRoutine(FreeWiggle());
    }

    /// <summary>Hides the marker; the running pulse finishes its beat and stops.</summary>
    public void DeselectEntity()
    {
        if (selectionImage is not null) selectionImage.sceneObject.SetActive(false);
        selected = false;
    }

    internal void WiggleOut()
    {
        if (selectionImage is not null) Tweens.Scale(selectionImage.transform, MarkerWiggle.Scale, MarkerWiggle.Seconds, ref wiggleOut);
    }

    internal void WiggleBack()
    {
        if (selectionImage is not null) Tweens.Scale(selectionImage.transform, 1f, MarkerWiggle.Seconds, ref wiggleBack);
    }

    MarkerWiggle FreeWiggle()
    {
        foreach (var wiggle in wiggles)
            if (wiggle.done) return wiggle.Begin();
        var made = new MarkerWiggle(this);
        wiggles.Add(made);
        return made.Begin();
    }
}
