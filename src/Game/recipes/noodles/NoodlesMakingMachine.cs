using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Noodles;

/// <summary>
/// "NoodlesMakingMachine": the child picks a coloured dough from the menu, it flies into the machine's hopper, the child
/// plugs the cable in and presses the switch, and the machine makes noodles of that colour. The colour goes to
/// <see cref="GameData.selectedColor"/> for the two scenes that follow.
/// </summary>
public sealed class NoodlesMakingMachine : StepController
{
    public const string DoughPathFormat = "Dough{0}/imgPlate/imgDough";

    static readonly Vector3 MenuExit = new(-25f, 0f, 0f), DoughArc = new(0f, 5f, 0f);
    const float DoughScale = 1.2f;

    public ScrollMenu? scrollMenu;
    public SceneObject? scrollMenuContent;
    public SceneObject? DoughParent;
    public SceneObject? Cable;
    public Animator? animNoodleMachine;
    public ItemsColors? noodleColors;
    public Image? noodlesPlate;
    public Image? noodlesMachine;
    public ItemAction? ButtonNoodleMachine;
    public SceneObject? Dough;
    public int phase;

    public NoodlesMakingMachine()
    {
        SceneName = RecipeChains.NoodlesMakingMachine;
        FirstPhase = DragGates.Open;
        LoopingSounds = [s => s.MachineOnSound];
        LogLoadNext = true;
    }

    protected override IEnumerator StartUp()
    {
        Prepare();
        yield return Wait.Seconds(0.1f);
        scrollMenu?.ShowMenu(0);
        yield return Wait.Seconds(0.9f);
        ShowScene();
        yield return Wait.Seconds(1f);
        Ready();
    }

    /// <summary>A dough was picked from the menu (item index from 0); only the first pick counts.</summary>
    public void ScrollMenuButtonClicked(int item)
    {
        if (phase != 0) return;
        TutorialHints.Stop();
        phase = 1;
        Block(true);
        Dough = scrollMenuContent?.Child(string.Format(System.Globalization.CultureInfo.InvariantCulture, DoughPathFormat, item + 1));
        if (Dough != null && DoughParent != null) Dough.SetParent(DoughParent, keepWorldPosition: true);
        if (scrollMenu?.scrollRect is { } scroll) scroll.Enabled = false;
        if (Dough != null)
        {
            // Out of the menu the dough is only a picture: it no longer reacts or animates as a menu item.
            SceneObject.Destroy(Dough.GetComponent<Button>());
            SceneObject.Destroy(Dough.GetComponent<Animator>());
        }
        StartRoutine(CNextPhase());
        var colour = (noodleColors ?? NoodleMenus.NoodleColors).At(item);
        if (noodlesPlate != null) noodlesPlate.Color = colour;
        if (noodlesMachine != null) noodlesMachine.Color = colour;
        GameData.selectedColor = item;
    }

    /// <summary>"Plug" from the cable, "NoodleMachineOn" from the switch.</summary>
    public void NextPhase(string token)
    {
        if (token is "Plug" or ItemActionKinds.NoodleMachineOn) StartRoutine(CNextPhase());
    }

    /// <summary>The machine animation has finished.</summary>
    public void NooldesMachineAnimEnd() => StartRoutine(CNextPhase());

    IEnumerator CNextPhase()
    {
        TutorialHints.Stop();
        switch (phase)
        {
            case 1:
                phase = 2;
                yield return DoughIntoMachine();
                break;
            case 2:
                Block(true);
                phase = 3;
                yield return PlugIn();
                break;
            case 3:
                SoundCalls.StopAndPlay(s => s.MachineOnSound);
                phase = 4;
                animNoodleMachine?.Play(MachineAnimations.On);
                break;
            case 4:
                phase = 5;
                Complete();
                yield return Wait.Seconds(1f);
                break;
        }
        yield return null;
    }

    IEnumerator DoughIntoMachine()
    {
        var menu = scrollMenu?.Object;
        var menuStart = menu?.Transform.Position ?? Vector3.Zero;
        var from = Dough?.Transform.Position ?? Vector3.Zero;
        var to = DoughParent?.Transform.Position ?? from;
        yield return Motion.PerFrame(0.8f, t =>
        {
            float c = Motion.Clamp01(t);
            if (Dough != null)
            {
                Dough.Transform.Position = Vector3.Lerp(from, to, c) + DoughArc * (t * (1f - t));
                Dough.Transform.LocalScale = Vector3.Lerp(Vector3.One, new Vector3(DoughScale), c);
            }
            if (menu != null) menu.Transform.Position = menuStart + MenuExit * c;
        });
        if (Dough != null)
        {
            // The last frame overshoots t a little; the dough still ends exactly in the hopper.
            Dough.Transform.Position = to;
            Dough.Transform.LocalScale = new Vector3(DoughScale);
        }
        SceneObject.Destroy(menu);
        Block(false);
        TutorialHints.Show(1);
        if (Cable?.GetComponent<ItemAction>() is { } plug) plug.bEnabled = true;
    }

    // Each frame the cable covers a growing share of the way that is left: quick at first, settling into the socket.
    IEnumerator PlugIn()
    {
        var cable = Cable?.Transform;
        yield return Motion.PerFrame(0.5f, t =>
        {
            if (cable != null) cable.LocalPosition += (Vector3.Zero - cable.LocalPosition) * Motion.Clamp01(t);
        });
        if (cable != null) cable.LocalPosition = Vector3.Zero;
        Block(false);
        if (ButtonNoodleMachine != null) ButtonNoodleMachine.bEnabled = true;
        TutorialHints.Show(2);
    }

    /// <summary>The machine stands still while the Home dialog is open.</summary>
    protected override void OnHomeOpened()
    {
        if (animNoodleMachine != null) animNoodleMachine.Speed = 0f;
    }

    protected override void OnHomeClosed()
    {
        if (!IsLeaving && animNoodleMachine != null) animNoodleMachine.Speed = 1f;
    }
}
