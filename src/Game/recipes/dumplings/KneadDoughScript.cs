using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// Kneading the dumpling dough: each swing of the finger down and then up by 8 % of the screen height from where the
/// drag began counts once, the dough squashes and stretches with the finger, the flavour's colour soaks in while it is
/// worked, the smooth dough shows from the sixth swing on, and the tenth swing tells the scene the dough is ready.
/// </summary>
public sealed class KneadDoughScript : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const int Swings = 10, SmoothFrom = 6;
    /// <summary>A swing counts once the finger is this far (a share of the screen height × 5) from the drag's start.</summary>
    public const float SwingAmount = 0.4f;
    const float Reach = 0.5f, TurnLine = 0.1f;

    public bool bEnableDrag = true;
    /// <summary>Finger height (screen pixels) at the start of the current drag.</summary>
    public float mouseStartDragPosY;
    /// <summary>The last counted swing: 1 down, −1 up, 0 none in this drag.</summary>
    public float kneadDoughDir;
    /// <summary>The current swing, −0.5 … 0.5.</summary>
    public float kneadDough;
    public bool bKneadDough;
    public float speed = 0.5f;
    public int kneedCount;
    /// <summary>The dough's scale at a full swing factor of 1.</summary>
    public Vector3 doughScale = new(1.4f, 0.7f, 1f);
    /// <summary>The colour the dough takes; the scene sets it to the flavour's.</summary>
    public Color color = Color.White;
    public Color colorStart;
    /// <summary>Seconds of dragging the colour change has had.</summary>
    public float transition;
    public Image? imgFlavorDough, imgDough, imgDough2;
    public ProgressBar? progressBar;
    /// <summary>Flour puffs off the dough at each counted swing.</summary>
    public ParticleEffect? psFlour;
    public float normalisedTime;
    public bool bStopTut = true;
    /// <summary>The colour change is complete.</summary>
    public bool bChanged;

    readonly MovementClock moving = new();

    protected override void Awake() => colorStart = color;

    public void OnBeginDrag(PointerEvent e)
    {
        if (!bEnableDrag) return;
        mouseStartDragPosY = e.Position.Y;
        bKneadDough = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!bEnableDrag || !bKneadDough) return;
        float k = Math.Clamp((mouseStartDragPosY - e.Position.Y) * 5f / Math.Max(1, Screen.Height), -Reach, Reach);
        kneadDough = k;
        if (kneadDoughDir < TurnLine && k > SwingAmount) CountSwing(down: true);
        else if (kneadDoughDir >= TurnLine && k < -SwingAmount) CountSwing(down: false);
        Transform.LocalScale = Vector3.One + (doughScale - Vector3.One) * k;
        if (!bChanged) AdvanceColour(moving.Moved());
        progressBar?.SetProgress(kneedCount / (float)Swings, true);
        if (kneedCount > Swings - 1) SoundCalls.Stop(s => s.RollingPinSound);
        else SoundCalls.Play(s => s.RollingPinSound);
    }

    public void OnEndDrag(PointerEvent e)
    {
        SoundCalls.Stop(s => s.RollingPinSound);
        kneadDoughDir = 0f;
        kneadDough = 0f;
        bKneadDough = false;
    }

    void CountSwing(bool down)
    {
        kneedCount++;
        kneadDoughDir = down ? 1f : -1f;
        DumplingParticles.Burst(psFlour);
        if (down && bStopTut)
        {
            TutorialHints.Stop();
            bStopTut = false;
        }
        if (kneedCount == Swings)
        {
            bEnableDrag = false;
            Camera.Main?.Object.SendMessage("NextPhase", "DoughReady", MissingReceiver.Log);
            if (!down) SoundCalls.Stop(s => s.RollingPinSound);
        }
        else if (kneedCount == SmoothFrom) StartRoutine(nameof(ChangeDoughPicture));
    }

    /// <summary>The flavour soaks in over one second of dragging: the syrup on top fades as the dough takes its colour.</summary>
    void AdvanceColour(float dt)
    {
        transition += dt;
        if (transition < 1f)
        {
            if (imgFlavorDough != null) imgFlavorDough.Color = color.WithAlpha(1f - transition);
            if (imgDough != null) imgDough.Color = Color.Lerp(colorStart, color, transition);
            return;
        }
        bChanged = true;
        imgFlavorDough?.Object.SetActive(false);
        if (imgDough != null) imgDough.Color = color;
        if (imgDough2 != null) imgDough2.Color = color;
    }

    /// <summary>
    /// Cross-fades from the shaggy dough to the smooth one in half a second, in the colour the dough has at each moment,
    /// so that a colour change finishing meanwhile is not undone at the end of the fade.
    /// </summary>
    IEnumerator ChangeDoughPicture()
    {
        if (imgDough == null || imgDough2 == null) yield break;
        imgDough2.Object.SetActive(true);
        imgDough2.Color = CurrentColour.WithAlpha(0f);
        yield return Motion.PerFrame(2f, s =>
        {
            var c = CurrentColour;
            imgDough.Color = c.WithAlpha(1f - s);
            imgDough2.Color = c.WithAlpha(Math.Min(1f, 2f * s));
        });
        imgDough.Object.SetActive(false);
        imgDough2.Color = CurrentColour;
    }

    Color CurrentColour => bChanged ? color : Color.Lerp(colorStart, color, Math.Min(1f, transition));
}
