using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// "MeltChocolate": a chocolate is picked from the menu, its bowl of pieces flies in and is tapped to tip the pieces
/// into the pot, the stove melts them over ten seconds, and the four folded cookies come on a tray to be dipped one by
/// one. <see cref="phase"/>: 0 choose, 1 chosen, 2 bowl in, 3 pouring, 4 melting, 5 dipping.
/// </summary>
public sealed class MeltChocolateScene : StepController
{
    public const string DoneToken = "FCChocolateDone";
    public const int Cookies = 4;
    /// <summary>Where the arc flights rise to above the straight line (world units).</summary>
    static readonly Vector3 FlightArc = new(0f, 0.7f, 0f);
    const float MeltRate = 0.1f;

    public ScrollMenuGroup? smgChocolate;
    public ItemsColors? itemsColors;
    public ScrollMenu? scrollMenu;
    public ItemAction? ButtonStove;
    public ProgressBar? progressBar;
    public int phase;
    public SceneObject? bowl;
    public SceneObject? BowlStartPos, BowlEndPos;
    public SceneObject? BowlCollider;
    public ParticleEffect? chocolateBoilParticles;
    public Image? imgMeltedChocolate;
    public SceneObject? MeltedChocolateEndPos;
    /// <summary>The pot; its child 4 takes the pieces and carries a canvas group.</summary>
    public SceneObject? Dish;
    public SceneObject? Tray;
    public SceneObject? TrayStartPos, TrayEndPos;
    /// <summary>The cookies; child 0 of each is the cookie picture, its child 0 the chocolate coat.</summary>
    public List<DragItem> FortuneCookies = new();
    public int cookiesDone;
    /// <summary>Where the tipped pieces come to rest in the pot, in the place of the pot's child 4.</summary>
    public Vector2[] PieceLandings = [];

    public MeltChocolateScene()
    {
        SceneName = RecipeChains.MeltChocolate;
        FirstPhase = new DragGates(0, true);
        LoopingSounds = [s => s.BoilingSound];
        LogLoadNext = true;
        ResetDragGateOnNext = true;
        ResetDragGateOnHome = true;
    }

    Color Chocolate => MeltChocolateMenus.ChocolateColor(GameData.chocolateFillColor, smgChocolate?.itemColors);

    SceneObject? PiecesInPot => Dish is { ChildCount: > 4 } pot ? pot.GetChild(4) : null;

    protected override IEnumerator StartUp()
    {
        if (ButtonStove != null) ButtonStove.Enabled = false;
        if (bowl?.GetComponent<ItemAction>() is { } tap) tap.Enabled = false;
        BowlCollider?.SetActive(false);
        Tray?.SetActive(false);
        progressBar?.Object.SetActive(false);
        if (imgMeltedChocolate != null) imgMeltedChocolate.Color = Color.White.WithAlpha(0f);
        Prepare();
        yield return Wait.Seconds(0.1f);
        scrollMenu?.ShowMenu(0);
        yield return Wait.Seconds(0.1f);
        ShowScene();
        yield return Wait.Seconds(0.3f);
        Ready();
        bowl?.SetActive(false);
    }

    // The hand that shows the dip would cover the cookie going into the chocolate: it rests while one is dipped.
    protected override void Update()
    {
        if (phase == 5 && DragItem.OneItemEnabledNo == 0 && Tutorial.Instance is { bActive: true }) TutorialHints.Stop();
    }

    /// <summary>A chocolate was picked (only the first pick counts).</summary>
    public void ScrollMenuButtonClicked(int itemIndex)
    {
        if (phase != 0) return;
        Log.Debug("itemIndex:: " + itemIndex);
        phase = 1;
        Log.Debug(itemIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GameData.chocolateFillColor = itemIndex;
        StartRoutine(nameof(CNextPhase));
    }

    /// <summary>"ChocolateBowl" tips the bowl, "StoveOn" melts, "FCChocolateDone" counts a dipped cookie.</summary>
    public void NextPhase(string _phase)
    {
        switch (_phase)
        {
            // The bowl stays touchable while it tips: only the touch that finds it waiting pours.
            case "ChocolateBowl" when phase == 2:
                phase = 3;
                StartRoutine(nameof(CNextPhase));
                break;
            case "StoveOn":
                phase = 4;
                StartRoutine(nameof(CNextPhase));
                break;
            case DoneToken:
                cookiesDone++;
                TutorialHints.Stop();
                // The hand comes back from a cookie still to dip.
                TutorialHints.MoveStart(3, FortuneCookies.FirstOrDefault(cookie => !cookie.bIskoriscen)?.Object);
                if (cookiesDone == Cookies)
                {
                    Log.Debug("KRAJ");
                    Complete();
                }
                break;
        }
    }

    IEnumerator CNextPhase()
    {
        TutorialHints.Stop();
        switch (phase)
        {
            case 1: yield return BowlIn(); break;
            case 3: yield return Pour(); break;
            case 4: yield return Melt(); break;
        }
    }

    IEnumerator BowlIn()
    {
        phase = 2;
        scrollMenu?.HideMenu();
        yield return Wait.Seconds(0.2f);
        bowl!.SetActive(true);
        foreach (var piece in Pieces(bowl.GetChild(0))) piece.GetComponent<Graphic>()!.Color = Chocolate;
        yield return Motion.ArcMove(bowl.Transform, BowlStartPos!.Transform.Position, BowlEndPos!.Transform.Position, FlightArc, 1f);
        yield return Wait.PhysicsStep;
        if (bowl.GetComponent<ItemAction>() is { } tap)
        {
            tap.Enabled = true;
            tap.bEnabled = true;
        }
        BowlCollider?.SetActive(true);
        TutorialHints.Show(1);
    }

    static List<SceneObject> Pieces(SceneObject holder) =>
        holder.Children.Where(c => c.Tag == ScrollMenu.ColorTag && c.GetComponent<Graphic>() != null).ToList();

    IEnumerator Pour()
    {
        SoundCalls.Play(s => s.InsertFruit);
        yield return Wait.Seconds(0.5f);
        var pieces = Pieces(bowl!.GetChild(0));
        var pot = PiecesInPot!;
        for (int i = pieces.Count - 1; i >= 0; i--) pieces[i].SetParent(pot, keepWorldPosition: true);
        StartRoutine(Tumble(pot));
        yield return Wait.Seconds(4f);
        if (bowl.GetComponent<ItemAction>() is { } tap) tap.Enabled = false;
        yield return Motion.ArcMove(bowl.Transform, BowlEndPos!.Transform.Position, BowlStartPos!.Transform.Position, FlightArc, 1f);
        if (ButtonStove != null)
        {
            ButtonStove.Enabled = true;
            ButtonStove.bEnabled = true;
        }
        bowl.SetActive(false);
        TutorialHints.Show(2);
    }

    /// <summary>The tipped pieces fall from the bowl's lip onto their places in the pot, turning as they go.</summary>
    IEnumerator Tumble(SceneObject pot)
    {
        var pieces = pot.Children.ToList();
        var from = pieces.Select(p => p.Transform.LocalPosition).ToList();
        var turnFrom = pieces.Select(p => p.Transform.LocalEulerZ).ToList();
        yield return Motion.PerFrame(1.6f, t =>
        {
            float k = Motion.Clamp01(t);
            for (int i = 0; i < pieces.Count; i++)
            {
                var land = i < PieceLandings.Length ? new Vector3(PieceLandings[i], 0f) : from[i];
                pieces[i].Transform.LocalPosition = Vector3.Lerp(from[i], land, k * k) + new Vector3(0f, 60f * k * (1f - k), 0f);
                pieces[i].Transform.LocalEulerZ = turnFrom[i] + 140f * k * (i % 2 == 0 ? 1f : -1f);
            }
        });
    }

    IEnumerator Melt()
    {
        StoveKnobDisplay.Show(ButtonStove, on: true);
        progressBar?.SetProgress(0f, false);
        progressBar?.Object.SetActive(true);
        yield return Wait.Seconds(1f);
        SoundCalls.Play(s => s.BoilingSound);
        var pieces = PiecesInPot?.GetComponent<CanvasGroup>();
        var c = Chocolate;
        var melted = imgMeltedChocolate!;
        var start = melted.Transform.Position;
        var end = MeltedChocolateEndPos!.Transform.Position;
        bool boiling = false;
        yield return Motion.PerPhysicsStep(MeltRate, m =>
        {
            progressBar?.SetProgress(Math.Min(m, 1f), false);
            if (m < 0.5f)
            {
                if (pieces != null) pieces.Alpha = 1f - 2f * m;
                melted.Color = c.WithAlpha(2f * m);
                melted.Transform.Position = Vector3.Lerp(start, end, Motion.Clamp01(2f * m));
            }
            else if (!boiling)
            {
                boiling = true;
                melted.Transform.Position = end;
                melted.Color = c;
                PiecesInPot?.SetActive(false);
                if (chocolateBoilParticles != null)
                {
                    chocolateBoilParticles.StartColor = BubbleColour(c);
                    chocolateBoilParticles.Object.SetActive(true);
                    chocolateBoilParticles.Play();
                }
            }
        });
        progressBar?.SetProgress(1f, false);
        StoveKnobDisplay.Show(ButtonStove, on: false);
        SoundCalls.Stop(s => s.BoilingSound);
        yield return Wait.Seconds(0.1f);
        progressBar?.Object.SetActive(false);
        chocolateBoilParticles?.Stop();
        yield return Wait.Seconds(1f);
        chocolateBoilParticles?.Object.SetActive(false);
        yield return TrayIn();
    }

    /// <summary>Bubbles of the chocolate, a little lighter so they show on its surface.</summary>
    static Color BubbleColour(Color chocolate) => Color.Lerp(chocolate, Color.White, 0.55f);

    IEnumerator TrayIn()
    {
        Tray!.SetActive(true);
        var dough = MixIngredientsFlavors.FlavorColor(GameData.selectedFlavor, itemsColors);
        foreach (var cookie in FortuneCookies)
        {
            var picture = cookie.Object.GetChild(0);
            if (picture.GetComponent<Graphic>() is { } body) body.Color = dough;
            if (picture.GetChild(0).GetComponent<Graphic>() is { } coat) coat.Color = Chocolate;
        }
        yield return Motion.ArcMove(Tray.Transform, TrayStartPos!.Transform.Position, TrayEndPos!.Transform.Position, FlightArc, 1f);
        phase = 5;
        DragItem.OneItemEnabledNo = 1;
        TutorialHints.Show(3);
    }
}
