using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds "SelectMiniGame": a heading over the counter, the Home button, and the dish menu: a scrolling shelf of the five
/// dishes between two arrows, which rises into view when the scene opens and drops away when a dish is picked.
/// </summary>
public static class SelectMiniGameStage
{
    public const string ScrollHolderName = "ScrollHolder";
    public const string ScrollMenuName = "ScrollMenu";
    public const string ButtonHomeName = "ButtonHome";
    public const string HiddenState = "hidden";

    /// <summary>One dish of the menu: its name, its picture (an emoji) and the colour of its card.</summary>
    public sealed record Dish(Phrase Name, string Emoji, Color Accent);

    /// <summary>The dishes in button order, matching the first scenes of the recipe selection.</summary>
    public static readonly IReadOnlyList<Dish> Dishes =
    [
        new(Phrase.DishNoodles, "1f35c", Palette.LanternRed),
        new(Phrase.DishSweetDumplings, "1f361", Palette.Plum),
        new(Phrase.DishFortuneCookies, "1f960", Palette.Tangerine),
        new(Phrase.DishDimSum, "1f95f", Palette.Jade),
        new(Phrase.DishSpringRolls, "1f32f", Palette.Sky),
    ];

    static readonly Vector2 Middle = new(0.5f, 0.5f);
    const float RestY = -90, HiddenY = -1000, CellSize = 420;

    public static void Build(SceneBuilder scene)
    {
        var selection = StartupStage.MainCamera<SelectMiniGameScene>(scene);
        var canvas = StartupStage.RootCanvas(scene, "background/counter");

        StartupStage.Lantern(canvas, "LanternLeft", -620, 30, 140, 2.9f);
        StartupStage.Lantern(canvas, "LanternRight", 620, 30, 140, 3.3f);
        // Between the lanterns, above the menu.
        StartupStage.Lettering(canvas, "Heading", Texts.Of(Phrase.PickADish), 130, new Vector2(0, 330), place: new Vector2(1080, 300));
        StartupStage.Button(canvas, ButtonHomeName, SpriteBook.Shared.Get("button/home"), new Vector2(-840, 430), new Vector2(160, 160), selection.ButtonHomeClicked);

        // The scene's own animations move the whole menu, so the strip's slide stays where it is shown.
        var holder = UiObjects.CreateUi(ScrollHolderName, canvas).Place(Middle, new Vector2(0, RestY), new Vector2(1840, CellSize + 90)).Object;
        var pictures = Dishes.Select(d => StartupArt.DishPicture(Texts.Of(d.Name), d.Emoji, d.Accent, (int)CellSize)).ToArray();
        var menu = ScrollMenuStage.Build(holder, new ScrollMenuLayout
        {
            Name = ScrollMenuName,
            Buttons = Dishes.Count,
            Anchor = Middle,
            Position = Vector2.Zero,
            Size = new Vector2(1840, CellSize + 90),
            CellSize = new Vector2(CellSize, CellSize),
            Spacing = 30,
            HiddenOffset = Vector2.Zero,
        }, ScrollMenuGroup.Pictures("", pictures));
        for (int i = 0; i < pictures.Length; i++)
        {
            menu.btnImage[i].Sprite = pictures[i];
            menu.btnImage[i].Object.Parent!.GetChild(1).SetActive(false);
        }

        selection.animScroll = holder.AddComponent<Animator>(a => a.Controller = ScrollController);
        CanvasLayers.BlockAll(canvas);
    }

    // The dish menu waits below the counter, rises with a little bounce, and drops away again.
    static readonly AnimatorController ScrollController = new AnimatorController("DishMenu")
        .State(HiddenState, Clip.Named(HiddenState).Position("", (0f, 0f, HiddenY)))
        .State(SelectMiniGameScene.OpenScrollState, Clip.Named(SelectMiniGameScene.OpenScrollState).Length(0.9f)
            .Position("", (0f, 0f, HiddenY), (0.25f, 0f, HiddenY, Ease.Step), (0.7f, 0f, RestY + 30, Ease.Out), (0.9f, 0f, RestY, Ease.InOut)))
        .State(SelectMiniGameScene.CloseScrollState, Clip.Named(SelectMiniGameScene.CloseScrollState).Length(0.6f)
            .Position("", (0f, 0f, RestY), (0.15f, 0f, RestY + 40, Ease.Out), (0.6f, 0f, HiddenY, Ease.In)))
        .Entry(HiddenState);
}
