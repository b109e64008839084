using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// "CookSweetDumplings": the child turns the stove on under a pot of water, taps the plate of sugared dumplings to tip
/// them in, watches them boil while the bar fills and their sugar melts away, then fishes them out one by one with the
/// spoon and lays them on the plate.
/// </summary>
public sealed class CookSweetDumplingsScene : StepController
{
    public const int Dumplings = 4;
    public const string AllOutLine = "SVE JE UBACENO";
    /// <summary>The start marker that is the ladle hint's stop in the pot.</summary>
    public const int ScoopWaypoint = 3;

    static readonly Vector3 Lift = new(0f, 2f, 0f);

    public ItemsColors? sweetDumplingsDoughColors;
    /// <summary>1 stove, 2 plate, 3 spoon, 4 all dumplings out, 5 done.</summary>
    public int phase;
    /// <summary>
    /// Order matters, because the code picks effects by index: 0 starts with the stove, 1 once the
    /// plate has arrived, 2 two seconds after that. Shorter lists are tolerated.
    /// </summary>
    public List<SceneObject> waterBoilParticles = new();
    public SceneObject? MixHolder;
    public SceneObject? Plate;
    public SceneObject? PlateEndPos;
    public SceneObject? sweetsHolder;
    public Spoon? spoon;
    public SceneObject? StrainerStartPos, StrainerEndPos;
    public SceneObject? StrainerTagretPos1, StrainerTagretPos2;
    public ItemAction? ButtonStove;
    public ProgressBar? progressBar;
    public SceneObject? DishCollider;
    /// <summary>The dumplings; the first child of each is its sugar glaze.</summary>
    public List<SceneObject> dumpplings = new();
    /// <summary>The places on the plate, filled in order.</summary>
    public List<SceneObject> dumpplingsEndPositions = new();
    /// <summary>
    /// Counts the dumplings laid and so is also the index of the next free place: after two are
    /// laid, it is 2 and points to the third entry.
    /// </summary>
    public int dumplingsDone;

    public CookSweetDumplingsScene()
    {
        SceneName = RecipeChains.CookSweetDumplings;
        FirstPhase = DragGates.Open;
        LoopingSounds = [s => s.BoilingSound];
        LogLoadNext = true;
    }

    protected override IEnumerator StartUp()
    {
        var colour = DumplingMenus.DoughColor(GameData.selectedFlavor, sweetDumplingsDoughColors);
        foreach (var dumpling in dumpplings)
            if (dumpling.GetComponent<Image>() is { } image) image.Color = colour;
        DishCollider?.SetActive(false);
        if (spoon != null)
        {
            spoon.Enabled = false;
            spoon.Object.SetActive(false);
        }
        progressBar?.Object.SetActive(false);
        Plate?.SetActive(false);
        yield return RevealScene(0.5f, 0.3f);
        if (ButtonStove != null)
        {
            ButtonStove.Enabled = true;
            ButtonStove.bEnabled = true;
        }
        phase = 1;
    }

    /// <summary>"StoveOn", "PlateNoodles" and "Strainer" move the scene on; "SD…" and "EndDrag" come from the spoon.</summary>
    public void NextPhase(string token)
    {
        if (token is "StoveOn" or "PlateNoodles" or "Strainer") StartRoutine(CNextPhase());
        else if (token.StartsWith("SD", StringComparison.Ordinal))
        {
            TutorialHints.Stop();
            // With a dumpling on the spoon, the only target is the next free place.
            if (spoon != null && dumplingsDone < dumpplingsEndPositions.Count) spoon.TargetPoint = [dumpplingsEndPositions[dumplingsDone]];
        }
        else if (token == "EndDrag") DumplingOnPlate();
    }

    void DumplingOnPlate()
    {
        dumplingsDone++;
        if (spoon == null) return;
        if (dumplingsDone < Dumplings)
        {
            spoon.TargetPoint = dumpplings.Where(d => d.IsAlive() && d.Parent == MixHolder).ToArray();
            PointHintAtNextDumpling();
            return;
        }
        Log.Debug(AllOutLine);
        spoon.bIskoriscen = true;
        spoon.bDrag = false;
        spoon.StartMoveBack();
        phase = 4;
        StartRoutine(CNextPhase());
    }

    IEnumerator CNextPhase()
    {
        TutorialHints.Stop();
        switch (phase)
        {
            case 1: yield return StoveOn(); break;
            case 2: yield return Cook(); break;
            case 4:
                yield return Wait.Seconds(1f);
                phase = 5;
                Complete();
                break;
        }
    }

    IEnumerator StoveOn()
    {
        StoveKnobDisplay.Show(ButtonStove, on: true);
        yield return Wait.Seconds(1f);
        if (waterBoilParticles.Count > 0) waterBoilParticles[0].SetActive(true);
        SoundCalls.Play(s => s.BoilingSound);
        yield return Wait.Seconds(3f);
        yield return PlateFlights.In(Plate!, PlateEndPos!);
        if (Plate!.GetComponent<ItemAction>() is { } tap)
        {
            tap.Enabled = true;
            tap.bEnabled = true;
        }
        phase = 2;
        StartRoutine(StartBoiling());
        TutorialHints.Show(1);
    }

    /// <summary>The water comes to a rolling boil.</summary>
    public IEnumerator StartBoiling()
    {
        if (waterBoilParticles.Count > 1) waterBoilParticles[1].SetActive(true);
        yield return Wait.Seconds(2f);
        if (waterBoilParticles.Count > 2) waterBoilParticles[2].SetActive(true);
    }

    IEnumerator Cook()
    {
        DishCollider?.SetActive(true);
        Plate!.GetChild(0).GetComponent<Animator>()?.Play("Plate");
        SoundCalls.Play(s => s.InsertFruit);
        var bodies = new List<Rigidbody2D>();
        foreach (var dumpling in dumpplings)
        {
            dumpling.SetParent(MixHolder, keepWorldPosition: true);
            // They rode the plate held still; now they fall into the pot.
            if (dumpling.GetComponent<Rigidbody2D>() is not { } body) continue;
            body.IsKinematic = false;
            bodies.Add(body);
        }
        // The tipping plate is moved, not pushed, so it would not wake a dumpling that has come to rest on it.
        for (float waited = 0f; waited < 4f; waited += Time.FixedStep)
        {
            foreach (var body in bodies)
                if (body.IsAlive()) body.WakeUp();
            yield return Wait.PhysicsStep;
        }

        yield return PlateFlights.Out(Plate);

        var glazes = dumpplings.Where(d => d.ChildCount > 0).Select(d => d.GetChild(0).GetComponent<Image>()).OfType<Image>().ToList();
        progressBar?.SetProgress(0f, false);
        progressBar?.Object.SetActive(true);
        yield return Wait.Seconds(1f);
        for (float t = 0f; t < 1f;)
        {
            progressBar?.SetProgress(t, false);
            t += 0.2f * Time.FixedStep;
            yield return Wait.PhysicsStep;
            foreach (var glaze in glazes) glaze.Color = new Color(1f, 1f, 1f, 1f - Motion.Clamp01(t));
        }
        foreach (var glaze in glazes) glaze.Object.SetActive(false);
        progressBar?.SetProgress(1f, false);
        StoveKnobDisplay.Show(ButtonStove, on: false);
        yield return Wait.Seconds(1f);

        progressBar?.Object.SetActive(false);
        foreach (int k in BoilingStopped) BoilEffect(k)?.Stop();
        SoundCalls.Stop(s => s.BoilingSound);
        yield return Wait.Seconds(1f);

        foreach (int k in BoilingStopped)
            if (k < waterBoilParticles.Count) waterBoilParticles[k].SetActive(false);
        var ladle = spoon!.Transform;
        spoon.Object.SetActive(true);
        ladle.Position = StrainerStartPos!.Transform.Position;
        var ladleFrom = ladle.Position;
        var ladleTo = StrainerEndPos!.Transform.Position;
        var plate = Plate.Transform;
        Plate.SetActive(true);
        var plateFrom = plate.Position;
        var plateTo = PlateEndPos!.Transform.Position;
        SoundCalls.Play(s => s.ShowItemSound);
        yield return Motion.PerPhysicsStep(0.8f, t =>
        {
            ladle.Position = Motion.Arc(ladleFrom, ladleTo, Lift, t);
            plate.Position = Motion.Arc(plateFrom, plateTo, Lift, t);
        });
        spoon.Enabled = true;
        phase = 3;
        PointHintAtNextDumpling();
        TutorialHints.Show(2);
    }

    // The ladle's hint dips into the pot at a dumpling still there: the one nearest the plate, which the ladle coming
    // down from above reaches on the way.
    void PointHintAtNextDumpling() =>
        TutorialHints.PutStart(ScoopWaypoint, dumpplings.Where(d => d.IsAlive() && d.Parent == MixHolder).MinBy(d => d.Transform.Position.X));

    /// <summary>The boiling effects that die down when the stove goes off (the others keep steaming).</summary>
    static readonly int[] BoilingStopped = [0, 2];

    ParticleEffect? BoilEffect(int k) => k < waterBoilParticles.Count ? waterBoilParticles[k].GetComponentInChildren<ParticleEffect>() : null;
}
