using System.Collections;
using System.Globalization;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.DimSum;

/// <summary>
/// "DimSumMakingMachine": the child plugs the dough machine in and makes four wrappers, each in the flavour last poured
/// over the dough from the menu (or plain); then the machine leaves, the filling bowl, the scoop and the bamboo steamer
/// come in, and each wrapper in turn (the last one first) is filled with the scoop, tapped four times into a bun and
/// flies into the steamer. The four flavours go to <see cref="GameData.dimSumFlavors"/> for the steaming and the eating.
/// </summary>
public sealed class MakeDimSumScene : StepController
{
    public const int Pieces = 4;
    public const string ShapeLine = "_shapePhase ", DoneLine = "DONE: CNextPhase ";

    static readonly Vector3 Lift = new(0f, 2f, 0f);
    const float Grown = 1.8f;

    public ScrollMenu? scrollMenu;
    /// <summary>The wrappers' holder; it moves onto the platter when the machine leaves.</summary>
    public SceneObject? DoughParent;
    /// <summary>The machine's cable with its plug; local (0, 0, 0) is plugged in.</summary>
    public SceneObject? Cable;
    /// <summary>"p1" … "p4" make wrapper n; "Hide" sends the machine away.</summary>
    public Animator? animDimSumMachine;
    public ItemsColors? dimSumColors;
    /// <summary>The dough in the machine's tray, which takes the flavour's colour.</summary>
    public Image? dimSumDough;
    /// <summary>The four wrappers: shape stages as children 0 … 3 (child 0 is also the filling), tinted children tagged "ScrollMenuColor".</summary>
    public Image?[] dimSumPiece = new Image?[Pieces];
    /// <summary>The splash of flavour that spreads over the dough.</summary>
    public Image? imgDimSumDoughFlavor;
    /// <summary>The machine's button; children 0 = idle look, 1 and 2 = running look.</summary>
    public ItemAction? ButtonDimSumMachine;
    public SceneObject? Plate, PlateHolder;
    /// <summary>Where a wrapper is filled and shaped; its animator hops ("poskakivanje").</summary>
    public SceneObject? FillDoughPos;
    public int phase;
    public int selectedFlavor = -1;
    public SceneObject? fillPlateHolder, fillPlateEndPos;
    public Scoop? scoop;
    public SceneObject? scoopEndPos;
    public SceneObject? bambooSteamer, bambooSteamerEndPos;
    /// <summary>The places in the steamer, filled in order 0 … 3.</summary>
    public SceneObject?[] dimSumBSEndPos = new SceneObject?[Pieces];
    /// <summary>The wrapper being filled and shaped; they are done from 3 down to 0.</summary>
    public int dimSumLeftToDo = 3;
    /// <summary>The flavour hint is still to be shown.</summary>
    public bool bShowTut2 = true;

    Routine? colouring;
    bool making;

    public MakeDimSumScene()
    {
        SceneName = RecipeChains.DimSumMakingMachine;
        FirstPhase = new DragGates(-1, ScrollMenuDrag: false);
        LoopingSounds = [s => s.MachineOnSound];
        LogLoadNext = true;
    }

    protected override IEnumerator StartUp()
    {
        foreach (var hidden in new[] { scrollMenu?.Object, bambooSteamer, scoop?.Object, fillPlateHolder }) hidden?.SetActive(false);
        Prepare();
        yield return Wait.Seconds(0.1f);
        ScrollMenuDragItem.bEnableDrag = false;
        yield return Wait.Seconds(0.5f);
        ShowScene();
        yield return Wait.Seconds(0.5f);
        Ready();
    }

    /// <summary>"Plug" from the cable, "MachineOn" from the machine's button, "ds" and a button number from a flavour bottle.</summary>
    public void NextPhase(string token)
    {
        if (token is "Plug" or "MachineOn") StartRoutine(CNextPhase());
        else if (token.StartsWith("ds", StringComparison.Ordinal)) FlavorPoured(token[2..]);
    }

    void FlavorPoured(string button)
    {
        TutorialHints.Stop();
        if (!int.TryParse(button, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return;
        selectedFlavor = n - 1;
        Log.Debug(selectedFlavor.ToString(CultureInfo.InvariantCulture));
        // A second flavour poured while the first still spreads takes over; the first must not arm the button.
        StopRoutine(colouring);
        colouring = StartRoutine(CChangeDoughColor());
        if (!bShowTut2) return;
        bShowTut2 = false;
        TutorialHints.Show(2);
    }

    /// <summary>A wrapper has been tapped (the tap count from its shaping action).</summary>
    public void ShapeDimSum(int taps) => StartRoutine(CShapeDimSum(taps));

    IEnumerator CNextPhase()
    {
        switch (phase)
        {
            case 0: yield return PlugIn(); break;
            case >= 1 and <= Pieces when !making: yield return MakeWrapper(phase); break;
        }
    }

    IEnumerator PlugIn()
    {
        TutorialHints.Stop();
        Block(true);
        var cable = Cable!.Transform;
        var from = cable.LocalPosition;
        yield return Motion.PerFrame(1.5f, t => cable.LocalPosition = from + (Vector3.Zero - from) * Motion.Clamp01(t));
        cable.LocalPosition = Vector3.Zero;
        Block(false);
        if (ButtonDimSumMachine != null) ButtonDimSumMachine.bEnabled = true;
        phase = 1;
        yield return null;
        ScrollMenuDragItem.bEnableDrag = true;
        scrollMenu?.Object.SetActive(true);
        scrollMenu?.ShowMenu(0);
        TutorialHints.Show(1);
    }

    IEnumerator MakeWrapper(int n)
    {
        making = true;
        TutorialHints.Stop();
        ScrollMenuDragItem.bEnableDrag = false;
        if (selectedFlavor >= 0 && dimSumPiece[n - 1] is { } piece) Tint(piece, (dimSumColors ?? DimSumMenus.DoughColors).At(selectedFlavor));
        SoundCalls.Play(s => s.MachineOnSound);
        ShowRunning(true);
        animDimSumMachine?.Play("p" + n.ToString(CultureInfo.InvariantCulture), 0f);
        yield return Wait.Seconds(DimSumAnimations.MakeSeconds);

        if (ButtonDimSumMachine != null) ButtonDimSumMachine.bEnabled = true;
        SoundCalls.Stop(s => s.MachineOnSound);
        ShowRunning(false);
        GameData.dimSumFlavors[n - 1] = selectedFlavor;
        phase = n + 1;
        making = false;
        if (n < Pieces)
        {
            ScrollMenuDragItem.bEnableDrag = true;
            yield break;
        }
        yield return MachineLeaves();
    }

    static void Tint(Image piece, Color colour)
    {
        piece.Color = colour;
        foreach (var child in piece.Object.Children)
            if (child.Tag == ScrollMenu.ColorTag && child.GetComponent<Image>() is { } image) image.Color = colour;
    }

    void ShowRunning(bool running)
    {
        if (ButtonDimSumMachine is not { } button) return;
        var o = button.Object;
        o.GetChild(0).SetActive(!running);
        o.GetChild(1).SetActive(running);
        o.GetChild(2).SetActive(running);
    }

    IEnumerator MachineLeaves()
    {
        bShowTut2 = false;
        yield return Wait.Seconds(1f);
        Cable?.SetActive(false);
        scrollMenu?.HideMenu();
        animDimSumMachine?.Play(DimSumAnimations.Hide, 0f);
        Plate?.SetParent(PlateHolder, keepWorldPosition: true);
        if (DoughParent != null && Plate != null)
        {
            DoughParent.SetParent(Plate, keepWorldPosition: true);
            DoughParent.SetSiblingIndex(0);
        }
        yield return Wait.Seconds(2f);

        scrollMenu?.Object.SetActive(false);
        animDimSumMachine?.Object.SetActive(false);
        foreach (var shown in new[] { fillPlateHolder, Plate, scoop?.Object, bambooSteamer }) shown?.SetActive(true);
        var bowl = fillPlateHolder!.Transform;
        var steamer = bambooSteamer!.Transform;
        Vector3 bowlFrom = bowl.Position, bowlTo = fillPlateEndPos!.Transform.Position;
        Vector3 steamerFrom = steamer.Position, steamerTo = bambooSteamerEndPos!.Transform.Position;
        yield return Motion.PerPhysicsStep(0.8f, t =>
        {
            bowl.Position = Motion.Arc(bowlFrom, bowlTo, Lift, t);
            steamer.Position = Motion.Arc(steamerFrom, steamerTo, Lift, t);
        });

        phase = 6;
        var first = dimSumPiece[3]!;
        scoop!.imgFillOnDough = FillingOf(first);
        SoundCalls.Play(s => s.ShowItemSound);
        var scoopAt = scoop.Transform;
        Vector3 scoopFrom = scoopAt.Position, scoopTo = scoopEndPos!.Transform.Position;
        yield return ToShapingPlace(first, 1f, t => scoopAt.Position = Motion.Arc(scoopFrom, scoopTo, Lift, t));
        first.Object.SetParent(FillDoughPos, keepWorldPosition: true);
        dimSumLeftToDo = 3;
        TutorialHints.Show(3);
    }

    static Image? FillingOf(Image piece) => piece.Object.ChildCount > 0 ? piece.Object.GetChild(0).GetComponent<Image>() : null;

    /// <summary>A wrapper moves from the platter to the shaping place and grows there, per physics step at that rate.</summary>
    IEnumerator ToShapingPlace(Image piece, float rate, Action<float>? alongside = null)
    {
        var t0 = piece.Transform;
        var from = t0.Position;
        var to = FillDoughPos!.Transform.Position;
        return Motion.PerPhysicsStep(rate, t =>
        {
            t0.Position = Vector3.Lerp(from, to, Motion.Clamp01(t));
            t0.LocalScale = Vector3.Lerp(Vector3.One, new Vector3(Grown), Motion.Clamp01(t));
            alongside?.Invoke(t);
        });
    }

    IEnumerator CShapeDimSum(int taps)
    {
        if (dimSumLeftToDo < 0 || dimSumPiece[dimSumLeftToDo] is not { } piece) yield break;
        var shaping = piece.GetComponent<ItemAction>();
        if (taps < Pieces)
        {
            var hop = FillDoughPos?.GetComponent<Animator>();
            if (hop != null)
            {
                hop.Enabled = true;
                hop.Play(DimSumAnimations.Bounce, 0f);
            }
            SoundCalls.StopAndPlay(s => s.CutDoughSound);
            yield return Wait.Seconds(0.75f);
            if (taps == 1) piece.Enabled = false;
            piece.Object.GetChild(taps - 1).SetActive(false);
            piece.Object.GetChild(taps).SetActive(true);
            yield return Wait.Seconds(0.85f);
            if (shaping != null) shaping.bEnabled = true;
            if (hop != null) hop.Enabled = false;
            Log.Debug(ShapeLine + taps.ToString(CultureInfo.InvariantCulture));
            yield break;
        }

        TutorialHints.Stop();
        Log.Debug(DoneLine + phase.ToString(CultureInfo.InvariantCulture));
        if (shaping != null) shaping.Enabled = false;
        var place = dimSumBSEndPos[3 - dimSumLeftToDo]!;
        var moved = piece.Transform;
        var from = moved.Position;
        var scale = moved.LocalScale;
        SoundCalls.Play(s => s.ShowItemSound);
        yield return Motion.PerPhysicsStep(1.2f, t =>
        {
            moved.Position = Vector3.Lerp(from, place.Transform.Position, Motion.Clamp01(t));
            moved.LocalScale = Vector3.Lerp(scale, Vector3.One, Motion.Clamp01(t));
        });
        piece.Object.SetParent(place, keepWorldPosition: true);
        yield return Wait.Seconds(1f);

        if (dimSumLeftToDo < 1)
        {
            Complete();
            Log.Debug(string.Join(", ", GameData.dimSumFlavors.Select(f => f.ToString(CultureInfo.InvariantCulture))));
            yield break;
        }
        dimSumLeftToDo--;
        var next = dimSumPiece[dimSumLeftToDo]!;
        SoundCalls.Play(s => s.ShowItemSound);
        yield return ToShapingPlace(next, 1.5f);
        if (scoop != null)
        {
            scoop.imgFillOnDough = FillingOf(next);
            scoop.bIskoriscen = false;
        }
        next.Object.SetParent(FillDoughPos, keepWorldPosition: true);
        // The first piece was shown the way; for the others the scoop's hand comes to a child who waits.
        TutorialHints.ShowWhenIdle(3);
    }

    /// <summary>The flavour's colour spreads over the dough: a splash grows on it, then the dough takes the colour as the splash melts in.</summary>
    IEnumerator CChangeDoughColor()
    {
        if (ButtonDimSumMachine != null) ButtonDimSumMachine.bEnabled = false;
        yield return Wait.Seconds(1f);
        var c = (dimSumColors ?? DimSumMenus.DoughColors).At(selectedFlavor);
        var c1 = dimSumDough?.Color ?? c;
        var splash = imgDimSumDoughFlavor;
        if (splash != null)
        {
            splash.Color = c;
            splash.Object.SetActive(true);
            splash.Transform.LocalScale = Vector3.Zero;
            yield return Motion.PerFrame(1f, p => splash.Transform.LocalScale = Vector3.One * Motion.Clamp01(p));
        }
        yield return Motion.PerFrame(2f, p =>
        {
            if (dimSumDough != null) dimSumDough.Color = Color.Lerp(c1, c, Motion.Clamp01(p));
            if (splash != null) splash.Color = Color.Lerp(c, c.WithAlpha(0f), Motion.Clamp01(p));
        });
        if (dimSumDough != null) dimSumDough.Color = c;
        splash?.Object.SetActive(false);
        yield return Wait.Seconds(2f);
        if (ButtonDimSumMachine != null && !making) ButtonDimSumMachine.bEnabled = true;
    }
}
