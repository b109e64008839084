using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Noodles;

/// <summary>
/// "BoilNoodles": water from the pitcher into the pot, the stove on, the noodles poured in from the plate, a wait while
/// they boil, then the strainer lifts them out of the pot and drops them back onto the plate. Each step's tool is
/// armed only when the step before it has ended, and <see cref="phase"/> moves on at the end of each step.
/// </summary>
public sealed class BoilNoodlesScene : StepController
{
    static readonly Vector3 Lift = new(0f, 2f, 0f), PourArc = new(0f, 0.7f, 0f);
    static readonly Quaternion Tilted = Motion.AboutZ(-40f);

    public ItemsColors? noodleColors;
    /// <summary>
    /// Names the signal being waited for: 0 the pitcher, 1 the stove, 2 the tap on the plate, 3 the
    /// strainer in the pot, 4 the strainer over the plate. 5 means done.
    /// </summary>
    public int phase;
    /// <summary>
    /// The order matters: effects start in list order, and BoilingStopped picks by index. The stage
    /// fills it with bubbles, light steam and rolling steam.
    /// </summary>
    public List<SceneObject> waterBoilParticles = new();
    /// <summary>
    /// StartUp tolerates missing objects, but the later steps use this and most of the other scene
    /// objects with "!", so the stage must set them before the first signal.
    /// </summary>
    public SceneObject? MixHolder;
    public SceneObject? Plate;
    public SceneObject? PlateEndPos;
    public SceneObject? NoodlesEndPos;
    public SceneObject? noodlesPlate;
    public SceneObject? Strainer;
    public SceneObject? StrainerStartPos, StrainerEndPos;
    public SceneObject? StrainerTagretPos1, StrainerTagretPos2;
    public ItemAction? ButtonStove;
    public ProgressBar? progressBar;

    public BoilNoodlesScene()
    {
        SceneName = RecipeChains.BoilNoodles;
        // An earlier dish may have left the drag gate closed to the pitcher; this scene opens it for its first phase.
        FirstPhase = DragGates.Open;
        LoopingSounds = [s => s.BoilingSound];
        LogLoadNext = true;
    }

    protected override IEnumerator StartUp()
    {
        if (noodlesPlate?.GetComponent<Image>() is { } noodles)
            noodles.Color = NoodleMenus.NoodleColor(GameData.selectedColor, noodleColors);
        Strainer?.SetActive(false);
        progressBar?.Object.SetActive(false);
        Plate?.SetActive(false);
        yield return RevealScene(0.5f, 0.3f);
    }

    /// <summary>The pitcher has started pouring.</summary>
    public void FillWater() => StartRoutine(CNextPhase());

    /// <summary>"PlateNoodles", "StoveOn" and "Strainer" move the scene on; the pitcher's own "PitcherFillWater" does not.</summary>
    public void NextPhase(string token)
    {
        // The token only lets the signal through, while phase picks the routine. That is how
        // "Strainer" can serve twice, first for the pot and then for the plate.
        if (token is "PlateNoodles" or "StoveOn" or "Strainer") StartRoutine(CNextPhase());
    }

    IEnumerator CNextPhase()
    {
        TutorialHints.Stop();
        // Phase 5 has no case, so a signal after the end only stops the hints.
        switch (phase)
        {
            case 0: yield return Water(); break;
            case 1: yield return StoveOnAndBoil(); break;
            case 2: yield return PourAndBoil(); break;
            case 3: yield return IntoStrainer(); break;
            case 4: yield return OntoPlate(); break;
        }
    }

    IEnumerator Water()
    {
        // The water must stay the holder's first child. It rises from where the stage put it to
        // the holder's own position.
        var water = MixHolder!.GetChild(0);
        water.SetActive(true);
        var from = water.Transform.Position;
        var to = MixHolder.Transform.Position;
        yield return Wait.Seconds(1f);
        yield return Motion.PerFrame(0.45f, t => water.Transform.Position = Vector3.Lerp(from, to, Motion.Clamp01(t)));
        water.Transform.Position = to;
        // The knob is enabled only once the water is in. No yield stands between this and phase =
        // 1, so a turn of the knob cannot arrive while phase is still 0.
        if (ButtonStove != null) ButtonStove.bEnabled = true;
        TutorialHints.Show(1);
        phase = 1;
    }

    IEnumerator StoveOnAndBoil()
    {
        StoveKnobDisplay.Show(ButtonStove, on: true);
        yield return Wait.Seconds(1f);
        if (waterBoilParticles.Count > 0) waterBoilParticles[0].SetActive(true);
        SoundCalls.Play(s => s.BoilingSound);
        for (int k = 1; k < waterBoilParticles.Count; k++)
        {
            yield return Wait.Seconds(3f);
            waterBoilParticles[k].SetActive(true);
        }
        SoundCalls.Play(s => s.ShowItemSound);
        yield return PlateFlights.In(Plate!, PlateEndPos!);
        if (Plate!.GetComponent<ItemAction>() is { } tap) tap.bEnabled = true;
        phase = 2;
        TutorialHints.Show(2);
    }

    IEnumerator PourAndBoil()
    {
        var noodles = noodlesPlate!.Transform;
        var from = noodles.Position;
        var to = NoodlesEndPos!.Transform.Position;
        if (MixHolder!.Parent?.GetComponent<RectMask>() is { } mask) mask.Enabled = false;
        var plate = Plate!.Transform;

        yield return Motion.PerPhysicsStep(1f, t => plate.Rotation = Motion.Blend(Quaternion.Identity, Tilted, t));
        SoundCalls.Play(s => s.InsertFruit);
        noodlesPlate.SetParent(MixHolder, keepWorldPosition: true);
        yield return Motion.PerPhysicsStep(1f, t =>
        {
            noodles.Rotation = Motion.Blend(noodles.Rotation, Quaternion.Identity, t);
            noodles.Position = Motion.Arc(from, to, PourArc, t);
        });
        yield return Motion.PerPhysicsStep(1f, t => plate.Rotation = Motion.Blend(plate.Rotation, Quaternion.Identity, t));
        yield return PlateFlights.Out(Plate);

        progressBar?.SetProgress(0f, false);
        progressBar?.Object.SetActive(true);
        yield return Wait.Seconds(1f);
        for (float t = 0f; t < 1f;)
        {
            progressBar?.SetProgress(t, false);
            t += 0.15f * Time.FixedStep;
            yield return Wait.PhysicsStep;
        }
        progressBar?.SetProgress(1f, false);

        StoveKnobDisplay.Show(ButtonStove, on: false);
        SoundCalls.Stop(s => s.BoilingSound);
        yield return Wait.Seconds(1f);
        progressBar?.Object.SetActive(false);
        foreach (int k in BoilingStopped) BoilEffect(k)?.Stop();
        yield return Wait.Seconds(1f);
        foreach (int k in BoilingStopped)
            if (k < waterBoilParticles.Count) waterBoilParticles[k].SetActive(false);

        var strainer = Strainer!.Transform;
        Strainer.SetActive(true);
        strainer.Position = StrainerStartPos!.Transform.Position;
        var strainerFrom = strainer.Position;
        var strainerTo = StrainerEndPos!.Transform.Position;
        var plateFrom = plate.Position;
        var plateTo = PlateEndPos!.Transform.Position;
        Plate.SetActive(true);
        SoundCalls.Play(s => s.ShowItemSound);
        yield return Motion.PerPhysicsStep(0.8f, t =>
        {
            strainer.Position = Motion.Arc(strainerFrom, strainerTo, Lift, t);
            plate.Position = Motion.Arc(plateFrom, plateTo, Lift, t);
        });
        phase = 3;
        TutorialHints.Show(3);
    }

    /// <summary>The boiling effects that die down when the stove goes off (the others keep steaming).</summary>
    static readonly int[] BoilingStopped = [0, 2];

    ParticleEffect? BoilEffect(int k) => k < waterBoilParticles.Count ? waterBoilParticles[k].GetComponentInChildren<ParticleEffect>() : null;

    IEnumerator IntoStrainer()
    {
        var noodles = noodlesPlate!.Transform;
        // This path is "Basket/Holder" and depends on the basket being the strainer's first child.
        noodlesPlate.SetParent(Strainer!.GetChild(0).GetChild(0), keepWorldPosition: true);
        // Local positions keep the slide aimed at the holder's middle even if the strainer moves
        // meanwhile.
        var from = noodles.LocalPosition;
        yield return Motion.PerPhysicsStep(3f, t => noodles.LocalPosition = Vector3.Lerp(from, Vector3.Zero, Motion.Clamp01(t)));

        var drag = Strainer.GetComponent<DragItem>()!;
        // The same drag item now aims at the plate instead of the pot.
        drag.TargetPoint = [StrainerTagretPos2];
        // The strainer follows on only if the finger that brought it is still down; a lifted finger picks it up again.
        drag.Rearm();
        if (drag.TestPoint != null) drag.TestPoint.Transform.Position = noodles.Position;
        phase = 4;
        if (!drag.bDrag) TutorialHints.Show(3);
    }

    IEnumerator OntoPlate()
    {
        if (Strainer!.GetComponent<DragItem>() is { } drag) drag.Enabled = false;
        var noodles = noodlesPlate!.Transform;
        var place = Plate!.GetChild(0);
        var from = noodles.Position;
        // The noodles slide out of the strainer into the middle of the plate.
        yield return Motion.PerPhysicsStep(1.03f, t => noodles.Position = Vector3.Lerp(from, place.Transform.Position, Motion.Clamp01(t)));
        noodlesPlate.SetParent(place, keepWorldPosition: true);

        var strainer = Strainer.Transform;
        StrainerEndPos!.Transform.Position = strainer.Position;
        var back = StrainerStartPos!.Transform.Position;
        yield return Motion.ArcMove(strainer, StrainerEndPos.Transform.Position, back, Lift, 0.5f);
        phase = 5;
        Complete();
    }
}
