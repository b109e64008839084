using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// "SweetDumplingsDough": the child pours a flavour syrup from the menu over the dough, kneads it with ten swings until
/// it has the flavour's colour, and cuts the rolled dough into four pieces. The flavour goes to
/// <see cref="GameData.selectedFlavor"/> and colours the dumplings in every scene that follows.
/// </summary>
public sealed class SweetDumplingsDoughScene : StepController
{
    const float FlavorStart = 0.3f;

    public ItemsColors? sweetDumplingsDoughColors;
    /// <summary>0: choosing the flavour; 1: kneading, then cutting.</summary>
    public int phase;
    public ScrollMenu? scrollMenu;
    public SceneObject? scrollMenuContent;
    public Image? imgFlavorDough;
    public KneadDoughScript? knd;
    public CanvasGroup? DoughKnead;
    /// <summary>The dough ready for cutting; its children "P1" to "P4" are the pieces.</summary>
    public CanvasGroup? DoughCut;
    /// <summary>
    /// Half the height squashes the mound towards the log's shape; the stage replaces this default
    /// with (1.3, 0.5, 1).
    /// </summary>
    public Vector3 DoughKneadEndScale = new(0.8f, 0.5f, 1f);
    public CutScript? cs;

    public SweetDumplingsDoughScene()
    {
        SceneName = RecipeChains.SweetDumplingsDough;
        FirstPhase = DragGates.Open;
        LogLoadNext = true;
        ResetDragGateOnNext = true;
        ResetDragGateOnHome = true;
    }

    /// <summary>
    /// Looked up afresh on each use, so syrup and cut pieces both follow the stored choice.
    /// </summary>
    Color Flavor => (sweetDumplingsDoughColors ?? DumplingMenus.DoughColors).At(GameData.selectedFlavor);

    protected override IEnumerator StartUp()
    {
        cs?.knife?.SetActive(false);
        DoughCut?.Object.SetActive(false);
        imgFlavorDough?.Object.SetActive(false);
        if (knd != null)
        {
            knd.Enabled = false;
            knd.bEnableDrag = false;
        }
        yield return RevealScene(0.1f, 0.1f);
        scrollMenu?.Object.SetActive(true);
        scrollMenu?.ShowMenu(0);
        ScrollMenuDragItem.bEnableDrag = true;
    }

    /// <summary>"F" and the bottle's number: the flavour is poured; "DoughReady": kneaded; "CutEnd": cut.</summary>
    public void NextPhase(string token)
    {
        if (token.StartsWith('F'))
        {
            if (token.Length < 2 || !char.IsAsciiDigit(token[1])) return;
            GameData.selectedFlavor = token[1] - '0' - 1;
            StartRoutine(CNextPhase());
        }
        else if (token == "DoughReady") StartRoutine(CNextPhase());
        else if (token == "CutEnd") Complete();
    }

    IEnumerator CNextPhase()
    {
        TutorialHints.Stop();
        // The token is not passed on; phase alone picks the routine, and any other value just
        // stops the hints.
        switch (phase)
        {
            case 0: yield return SoakFlavor(); break;
            case 1: yield return ReadyForCutting(); break;
        }
    }

    IEnumerator SoakFlavor()
    {
        yield return Wait.Seconds(1f);
        var c = Flavor;
        if (knd != null) knd.color = c;
        if (imgFlavorDough != null)
        {
            imgFlavorDough.Color = c.WithAlpha(0f);
            imgFlavorDough.Transform.LocalScale = new Vector3(FlavorStart);
            imgFlavorDough.Object.SetActive(true);
            yield return Motion.PerFrame(0.45f, t =>
            {
                imgFlavorDough.Color = c.WithAlpha(2f * t);
                imgFlavorDough.Transform.LocalScale = new Vector3(FlavorStart + (1f - FlavorStart) * Motion.Clamp01(t));
            });
            imgFlavorDough.Color = c;
        }
        yield return Wait.Seconds(1f);
        scrollMenu?.HideMenu();
        yield return Wait.Seconds(1f);
        if (scrollMenu != null) SceneObject.Destroy(scrollMenu.Object);
        phase = 1;
        if (knd != null)
        {
            knd.Enabled = true;
            knd.bEnableDrag = true;
        }
        TutorialHints.Show(1);
    }

    IEnumerator ReadyForCutting()
    {
        var c = Flavor;
        foreach (var name in new[] { "P1", "P2", "P3", "P4" })
            if (DoughCut?.Object.Child(name)?.GetComponent<Image>() is { } piece) piece.Color = c;
        if (DoughCut != null && DoughKnead != null)
        {
            var kneaded = DoughKnead.Transform;
            float u = 0f;
            yield return Motion.PerFrame(1f, t =>
            {
                DoughCut.Object.SetActive(true);
                DoughCut.Alpha = Math.Min(1f, 1.5f * t);
                kneaded.LocalScale += (DoughKneadEndScale - kneaded.LocalScale) * Motion.Clamp01(t);
                if (t > 0.5f)
                {
                    u += 2f * Time.DeltaTime;
                    DoughKnead.Alpha = 1f - u;
                }
            });
            DoughKnead.Object.SetActive(false);
            DoughCut.Alpha = 1f;
        }
        yield return null;
        cs?.knife?.SetActive(true);
        cs?.InitKnife();
        SoundCalls.Play(s => s.ShowItemSound);
        // The hand points at the cleaver only once it has arrived on its line and takes a touch.
        yield return Wait.Until(() => Knife.bEnableDrag);
        TutorialHints.Show(2);
    }
}
