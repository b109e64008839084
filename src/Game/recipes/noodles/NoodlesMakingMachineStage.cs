/*
 * Lays out the noodle machine step and hands its parts to the NoodlesMakingMachine controller.
 * Build opens the step frame, fills its canvas with socket, cable, machine and dough menu, closes
 * the frame, then adds the controller and marks where the tutorial hand starts. BuildMachine makes
 * the machine's object tree and its animator. Object names matter: the animation clips and the
 * controller find parts by path, so a rename here must be matched there.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using LanternKitchen.Game.Art.Noodles;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.Noodles;

/// <summary>
/// Builds "NoodlesMakingMachine" on the kitchen counter: the wall socket with the machine's plug lying below it, the noodle
/// machine (body, hopper, crank, gauge, lamps, switch, nozzle strands) with its plate in front, and the dough menu along
/// the bottom, one coloured dough ball per noodle colour.
/// </summary>
public static class NoodlesMakingMachineStage
{
    public const string SceneName = RecipeChains.NoodlesMakingMachine;
    public const string Kitchen = "Kitchen", Machine = "Machine", MenuName = "ScrollMenu";

    /// <summary>
    /// PlugRest is relative to the socket, not to the kitchen: the plug starts at (300, 200 - 230)
    /// = (300, -30).
    /// </summary>
    public static readonly Vector2 MachineAt = new(-150, 60), SocketAt = new(300, 200), PlugRest = new(0, -230);

    public static void Build(SceneBuilder scene)
    {
        var opened = StepFrame.Open(scene, "background/counter");
        var kitchen = Point(opened.Canvas, Kitchen, Vector2.Zero);

        Picture(kitchen, "Socket", NoodleArt.Get("noodles/socket"), SocketAt, 0.9f);
        // This holder stands at the socket, so the controller plugs the cable in by moving its
        // local position to zero.
        var cableHome = Point(kitchen, "CableHome", SocketAt);
        var cable = Picture(cableHome, "Cable", NoodleArt.Get("noodles/plug"), PlugRest, 0.9f, touchable: true).Object;
        TapAction(cable, itemActionType.plug);

        var (machine, doughParent, switchAction, strands, plateNoodles) = BuildMachine(kitchen);
        var menu = ScrollMenuStage.Build(opened.Canvas, DoughMenu, NoodleMenus.Dough);

        var frame = opened.Close();
        frame.AddController<NoodlesMakingMachine>(c =>
        {
            c.scrollMenu = menu;
            c.scrollMenuContent = menu.content?.Object;
            c.DoughParent = doughParent;
            c.Cable = cable;
            c.animNoodleMachine = machine;
            c.noodleColors = NoodleMenus.NoodleColors;
            c.noodlesPlate = plateNoodles;
            c.noodlesMachine = strands;
            c.ButtonNoodleMachine = switchAction;
        });

        var hand = frame.Tutorial;
        // Points 1 and 2 below answer the controller's TutorialHints.Show(1) and Show(2). Cells
        // count from 1, so Dough2 is item 1.
        hand.MarkStart(0, menu.content!.Object.Child("Dough2/imgPlate")!, new Vector2(0, -20));
        // The cord trails down from the plug's face, the picture's pivot, where a child taps.
        hand.MarkStart(1, cable, PivotPoint(cable) + new Vector2(0, -20));
        hand.MarkStart(2, switchAction.Object, new Vector2(0, -20));
    }

    static (Animator, SceneObject DoughParent, ItemAction Switch, Image Strands, Image PlateNoodles) BuildMachine(SceneObject kitchen)
    {
        var machine = Point(kitchen, Machine, MachineAt);
        var shaker = Point(machine, "Shaker", Vector2.Zero);
        Picture(shaker, "Body", NoodleArt.Get("noodles/machine"), Vector2.Zero);
        // Placed between Body and HopperFront in child order, so that the dough sinks behind the
        // hopper's front.
        var doughParent = Point(shaker, "DoughParent", MachineAnimations.DoughHome);
        Picture(shaker, "HopperFront", NoodleArt.Get("noodles/machine-hopper-front"), Vector2.Zero);
        Picture(shaker, "Crank", NoodleArt.Get("noodles/machine-crank"), Design(MachineArt.CrankAxle), 0.9f);
        Picture(shaker, "Needle", NoodleArt.Get("noodles/machine-needle"), Design(MachineArt.Gauge));
        Picture(shaker, "LampLeft", NoodleArt.Get("noodles/lamp"), Design(MachineArt.LampLeft));
        Picture(shaker, "LampRight", NoodleArt.Get("noodles/lamp"), Design(MachineArt.LampRight));
        var switchImage = Picture(shaker, "Switch", NoodleArt.Get("noodles/switch-off"), Design(MachineArt.SwitchHole), touchable: true);
        // The switch works through its token, which the controller's NextPhase accepts; PlugIn
        // enables it once the cable is in.
        var switchAction = TapAction(switchImage.Object, itemActionType.none, ItemActionKinds.NoodleMachineOn);

        var strands = Picture(shaker, "Strands", NoodleArt.Get("noodles/strands"), Design(MachineArt.NozzleMouth));
        strands.RectTransform.SizeDelta = new Vector2(126, 128);
        // The running clip drives this fill from 0 to 1 between 0.9 s and 1.7 s, so the strands
        // lengthen out of the nozzle.
        strands.FillMethod = ImageFill.Vertical;
        strands.FillFromEnd = true;

        // The plate hangs on the machine, not on the shaker, so the wobble leaves it still.
        var (_, place) = Plate(machine, new Vector2(0, -390), 0.8f);
        var noodles = Picture(place, "Noodles", NoodleArt.Get("noodles/nest"), new Vector2(0, 22), 0.78f);

        machine.AddComponent<AnimationEvents>();
        var animator = machine.AddComponent<Animator>(a => a.Controller = MachineAnimations.Controller());
        return (animator, doughParent, switchAction, strands, noodles);
    }

    /// <summary>A point of the machine's painting, relative to the machine's middle (canvas units, y up).</summary>
    internal static Vector2 Design(SkiaSharp.SKPoint p) => new(p.X - MachineArt.BodyWidth / 2, MachineArt.BodyHeight / 2 - p.Y);

    /// <summary>
    /// One cell per noodle colour, eight in all, Dough1 to Dough8. Cell, plate and image names must
    /// agree with the controller's DoughPathFormat: a pick of item 2 looks up
    /// Dough3/imgPlate/imgDough.
    /// </summary>
    static readonly ScrollMenuLayout DoughMenu = new()
    {
        Name = MenuName,
        Buttons = NoodleMenus.Colors.Length,
        CellName = n => "Dough" + n,
        PlateName = "imgPlate",
        ImageName = "imgDough",
        DecorateCell = (cell, _) =>
        {
            // The dough ball is painted white; the menu tints it with its noodle colour.
            var dough = cell.Child("imgPlate/imgDough")!;
            dough.Tag = ScrollMenu.ColorTag;
            dough.GetComponent<Image>()!.Sprite = NoodleArt.Get("noodles/dough");
        },
    };
}
